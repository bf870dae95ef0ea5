/*
 * Checks the animations of the die and the lap banner, and that neither blocks the board's
 * buttons. Tests start the board, let two frames pass, trigger the animation and step the headless
 * host by frames or seconds while reading the node's sprite, scale and opacity. Listeners on the
 * armature count completions.
 */
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

public class MovementDiceTests : GameTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_die_tumbles_for_about_eight_tenths_and_lands_upright_on_the_roll(int roll)
    {
        // Five draws go to laying out the board at the start, so the sixth is the roll.
        var host = MovementSprites.Start(new ScriptedRandom(1, 1, 1, 1, 1, roll));
        host.RunFrames(2);
        var die = host.Node("ui_move/sb");
        var completions = new List<string>();
        die.Armature!.AddListener(Armature.CompleteEvent, (_, e) => completions.Add(e.AnimationName));

        host.Click("btn_move");
        var faces = new HashSet<string>();
        var frames = 1;
        // The cap of 120 frames ends the loop if the die never hides. At 60 frames a second the
        // accepted 0.7 to 0.9 seconds is 42 to 54 frames.
        for (; host.IsShown("ui_move") && frames < 120; frames++)
        {
            faces.Add(die.Image!.Sprite!);
            host.RunFrames(1);
        }
        host.Advance(3);

        Assert.InRange(frames / 60.0, 0.7, 0.9);
        Assert.True(faces.Count >= 4, "the die should show several faces as it tumbles");
        Assert.Equal("game/dice" + roll, die.Image!.Sprite);
        // Any number of whole turns counts as upright.
        Assert.Equal(0, die.Rotation % 360, 3);
        Assert.Equal(1, die.Scale, 3);
        Assert.Equal(1, die.Opacity, 3);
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

    [Fact]
    public void The_lap_banner_flourishes_in_and_reports_once()
    {
        var host = Start("Game");
        host.RunFrames(2);
        var banner = host.Node("ui_next/next");
        var completions = 0;
        banner.Armature!.AddListener(Armature.CompleteEvent, (_, _) => completions++);
        var game = host.Controller<Game>();

        game.spMove(100);
        // One frame in, the banner must still be below half size.
        host.RunFrames(1);
        var startScale = banner.Scale;
        host.Advance(0.5);
        var shownScale = banner.Scale;
        var shownOpacity = banner.Opacity;
        host.Advance(1.0);
        // Extra time past the end would expose a second completion.
        host.Advance(2);

        Assert.True(startScale < 0.5f);
        Assert.Equal(1, shownScale, 2);
        Assert.Equal(1, shownOpacity, 2);
        Assert.Equal(1, completions);
        Assert.False(host.IsShown("ui_next"));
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
