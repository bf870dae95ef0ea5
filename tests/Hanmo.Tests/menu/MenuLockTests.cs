using Hanmo.Scenes;

namespace Hanmo.Tests.Menu;

/// <summary>Locked roles and stances wear a padlock from the moment their screen opens, until a video opens them.</summary>
public class MenuLockTests : MenuTest
{
    private static bool[] Locks(Hanmo.Hosting.HeadlessHost host, string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => host.IsShown(prefix + i + "/" + LockMark.Name)).ToArray();

    [Fact]
    public void The_locked_choices_wear_a_padlock_before_any_click_and_an_unlock_takes_it_off()
    {
        var host = StartMenu(("xg_open3", 1));
        host.Click("btn_start");
        Assert.Equal([false, false, true, true], Locks(host, "btn_role", 4));

        // The padlock takes no click: pressed where it sits, the card is chosen.
        var lockMark = host.Node("btn_role3/" + LockMark.Name);
        Assert.Same(host.Node("btn_role3").Button, host.Engine.ButtonAt(lockMark.WorldCentre));
        host.Click("btn_role2");
        host.Click("ui_role/btn_video");
        EndVideo(host);
        Assert.Equal([false, false, false, true], Locks(host, "btn_role", 4));

        host.Click("ui_ts/btn_close");
        host.Click("btn_ok");
        Assert.Equal([false, false, false, false, true], Locks(host, "btn_xg", 5));
        host.Click("btn_xg4");
        host.Click("btn_xg_video");
        EndVideo(host);
        Assert.Equal([false, false, false, false, false], Locks(host, "btn_xg", 5));
    }

    [Fact]
    public void A_padlock_sits_in_its_choices_corner_over_the_highlight()
    {
        var host = StartMenu();
        host.Click("btn_start");
        host.Click("btn_role3");
        var card = host.Node("btn_role3");
        var mark = host.Node("btn_role3/" + LockMark.Name);
        Assert.True(mark.WorldCentre.X > card.WorldCentre.X && mark.WorldCentre.Y < card.WorldCentre.Y);
        Assert.True(Support.NodeBoxes.Overlap(mark, card));
        // Drawn after the highlight frame, so the chosen card still shows it.
        var children = card.Children.ToList();
        Assert.True(children.IndexOf(mark) > children.IndexOf(host.Node("btn_role3/img_select")));
    }
}
