using Hanmo.Platform;

namespace Hanmo;

// The menu's rewarded videos: unlock a role or a stance, five more trait points, a special ability.
public partial class Menu
{
    public void btnVideo(int index)
    {
        PlayButton();
        video_index = index;
        ShowFreeVideo();
    }

    protected override void PayVideo(int index)
    {
        switch (index)
        {
            case 0:
                roles.Unlock(makeTS);
                break;
            case 1:
                stances.Unlock(makeTS);
                break;
            case 2:
                point_num += TraitPoints.PerVideo;
                point_max_num += TraitPoints.PerVideo;
                makeTS("特质点 +5");
                ShowPointsLeft();
                break;
            case 3:
                go_to_yn1_layer();
                break;
        }
    }
}
