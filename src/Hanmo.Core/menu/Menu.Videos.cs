/*
 * Grants the menu's video rewards: btnVideo notes the wanted reward and requests a video, while
 * PayVideo applies the reward for the number it is given.
 */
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

    /// <summary>
    /// An index outside 0 to 3 matches no case and grants nothing.
    /// </summary>
    protected override void PayVideo(int index)
    {
        switch (index)
        {
            case 0:
                // The array serves this visit; the saved key, ending in the role's index, keeps
                // the unlock.
                role_open[select_role_index] = 1;
                Prefs.Set(SaveKeys.RoleOpen + select_role_index, 1);
                makeTS("人物开启成功！");
                ShowLocks();
                btn_ok.Show();
                btn_video.Hide();
                break;
            case 1:
                xg_open[select_xg_index] = 1;
                Prefs.Set(SaveKeys.XgOpen + select_xg_index, 1);
                makeTS("性格开启成功！");
                ShowLocks();
                btn_xg_ok.Show();
                btn_xg_video.Hide();
                break;
            case 2:
                // Both counters rise together, keeping their difference: 7 and 10 become 12 and
                // 15.
                point_num += 5;
                point_max_num += 5;
                makeTS("特质点 +5");
                ShowPointsLeft();
                break;
            case 3:
                go_to_yn1_layer();
                break;
        }
    }
}
