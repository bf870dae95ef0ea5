using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

public class MovementDiceTests : GameTest
{
    /// <summary>
    /// The die tumbles through several faces, then lies still, upright, on the number rolled for
    /// long enough to be read before the token sets off; the walk follows soon after the press.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_die_s_result_is_readable_before_the_walk_starts(int roll)
    {
        var host = MovementSprites.Start(new ScriptedRandom(1, 1, 1, 1, 1, roll));
        host.RunFrames(2);
        var game = host.Controller<Game>();
        var die = host.Node("ui_move/sb");
        var home = game.sp_role.LocalPosition;
        var completions = new List<string>();
        die.Armature!.AddListener(Armature.CompleteEvent, (_, e) => completions.Add(e.AnimationName));

        host.Click("btn_move");
        var faces = new HashSet<string>();
        int? restingSince = null;
        var frame = 0;
        for (; game.sp_role.LocalPosition == home && frame < 240; frame++)
        {
            host.RunFrames(1);
            if (!host.IsShown("ui_move")) continue;
            faces.Add(die.Image!.Sprite!);
            var resting = die.Image.Sprite == "game/dice" + roll && Math.Abs(die.Rotation % 360) < 1
                && Math.Abs(die.Scale - 1) < 0.02f && die.Opacity > 0.98f;
            restingSince = resting ? restingSince ?? frame : null;
        }
        var walkStarted = frame;

        Assert.True(faces.Count >= 4, "the die should show several faces as it tumbles");
        Assert.True(restingSince.HasValue, "the die never lay still on the rolled face");
        // A fifth of a second at rest is enough to read one pip count; the throw keeps no one waiting a second.
        Assert.True(walkStarted - restingSince.Value >= 12, $"the face lay still only {walkStarted - restingSince.Value} frames before the walk");
        Assert.True(walkStarted <= 60, $"the walk started {walkStarted} frames after the press");
        Assert.Equal(["act" + roll], completions);
    }

    [Fact]
    public void Frames_of_a_tumbling_die_allocate_nothing()
    {
        var host = MovementSprites.Start(new ScriptedRandom(1, 1, 1, 1, 1, 3));
        host.RunFrames(2);
        var die = host.Node("ui_move/sb");
        host.Click("btn_move");
        // Lets the click and the start of the animation do their allocating before the
        // measurement.
        host.RunFrames(3);
        Assert.Equal("act3", die.Armature!.Playing);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves the measured frames were all tumbling: 23 frames are under 0.4 seconds.
        Assert.Equal("act3", die.Armature.Playing);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The lap banner grows in rather than popping up, stands at its size and fully drawn long
    /// enough to read it and what the lap gives, then fades out by itself and reports once.
    /// </summary>
    [Fact]
    public void The_lap_banner_comes_in_holds_readable_and_goes_by_itself()
    {
        var host = Start("Game");
        host.RunFrames(2);
        var banner = host.Node("ui_next/next");
        var completions = 0;
        banner.Armature!.AddListener(Armature.CompleteEvent, (_, _) => completions++);
        var game = host.Controller<Game>();

        game.spMove(100);
        var first = (Scale: 0f, Opacity: 0f);
        var readable = 0;
        var longestReadable = 0;
        for (var frame = 0; host.IsShown("ui_next") && frame < 600; frame++)
        {
            host.RunFrames(1);
            if (frame == 0) first = (banner.Scale, banner.Opacity);
            var clear = banner.Opacity > 0.95f && Math.Abs(banner.Scale - 1) < 0.2f && host.IsShown("ui_next/next/gain_plate/txt_gain");
            readable = clear ? readable + 1 : 0;
            longestReadable = Math.Max(longestReadable, readable);
        }
        host.Advance(1);

        Assert.True(first.Scale < 0.8f || first.Opacity < 0.5f, $"the banner popped up at scale {first.Scale}, opacity {first.Opacity}");
        Assert.True(longestReadable >= 24, $"the banner stood readable only {longestReadable} frames");
        Assert.Equal(GameScene.LapGain, host.Text("ui_next/next/gain_plate/txt_gain"));
        Assert.False(host.IsShown("ui_next"));
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_move_button_stays_pressable_under_the_dice_and_the_banner()
    {
        var host = Start("Game");
        host.RunFrames(2);
        // Everything that might cover the buttons is shown at once, and the boss too, so that its
        // button can be pressed.
        host.Node("ui_move").Show();
        host.Node("ui_next").Show();
        host.Node("sp_boss").Show();

        Assert.Equal(ClickResult.Pressed, host.Engine.CheckClick("btn_move", out _));
        Assert.Equal(ClickResult.Pressed, host.Engine.CheckClick("btn_boss", out _));
    }
}
