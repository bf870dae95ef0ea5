using Hanmo.Hosting;
using Hanmo.Scenes;
using Hanmo.Tests.Board;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Scenes;

/// <summary>The number rolled can be read at every speed: the die lies still on it, then its mark holds it over the walk.</summary>
public class RollMarkTests : GameTest
{
    /// <summary>A board whose even cells all hold a box, so a walk from cell 0 of 1 or 3 ends on an empty cell.</summary>
    private static (HeadlessHost Host, Game Game) Board(int speed, params int[] rolls)
    {
        var host = MovementSprites.Start(new ScriptedRandom([1, 1, 1, 1, 1, .. rolls]));
        host.RunFrames(2);
        host.Engine.Speed = speed;
        return (host, host.Controller<Game>());
    }

    private static bool FaceShown(HeadlessHost host, int roll)
    {
        var die = host.Node("ui_move/sb");
        var still = host.IsShown("ui_move") && die.Image!.Sprite == "game/dice" + roll
            && Math.Abs(die.Rotation % 360) < 1 && Math.Abs(die.Scale - 1) < 0.1f;
        return still || (host.IsShown("ui_roll") && host.Node("ui_roll/img_roll").Image!.Sprite == "game/dice" + roll);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(2, 3)]
    public void The_rolled_face_is_up_a_second_or_more_and_its_number_stays_for_the_whole_walk(int speed, int roll)
    {
        var (host, game) = Board(speed, roll);

        host.Click("btn_move");
        var frames = 0;
        for (var f = 0; f < 360; f++)
        {
            host.RunFrames(1);
            if (FaceShown(host, roll)) frames++;
            if (game.show_move && !host.IsShown("ui_move"))
                Assert.Equal(RollMark.Text(roll), host.Text("ui_roll/txt_roll"));
        }

        Assert.Equal("掷得 " + roll + " 点", RollMark.Text(roll));
        Assert.False(game.show_move);
        Assert.InRange(frames / 60.0, RollMark.LeastShown, 3);
        Assert.False(host.IsShown("ui_roll"));
        Assert.False(host.Engine.Busy);
    }

    [Fact]
    public void A_walk_longer_than_a_second_takes_the_mark_down_as_it_arrives()
    {
        var (host, game) = Board(1, 3);
        host.Click("btn_move");
        while (host.IsShown("ui_move")) host.RunFrames(1);

        while (game.show_move)
        {
            Assert.True(host.IsShown("ui_roll"));
            host.RunFrames(1);
        }

        Assert.False(host.IsShown("ui_roll"));
    }

    /// <summary>
    /// Once the boss is up its button stands under the die, where the number's plate goes: the
    /// plate hid the top of the caption and left its ends and foot peeking out for the walk.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryShape.Cases), MemberType = typeof(EveryShape))]
    public void The_number_s_plate_covers_the_boss_s_button_wholly(Platform.Arrangement arrangement, int textSize)
    {
        var host = Start("Game", saved: ("turn_count", 5));
        host.RunFrames(2);
        EveryShape.Apply(host, arrangement, textSize);
        Assert.True(host.IsShown("btn_boss"));

        ((BoardView)host.Controller<Game>().view).Roll.Show(2);

        var plate = host.Node("ui_roll/roll_plate");
        Assert.True(NodeBoxes.Covers(plate, host.Node("btn_boss")));
        for (var i = 0; i < Game.CELL_NUM; i++)
            Assert.False(NodeBoxes.Overlap(plate, host.Node("sp_pos" + i)), $"the plate covers cell {i}");
    }

    [Fact]
    public void A_new_throw_takes_the_last_mark_down_at_once()
    {
        var (host, game) = Board(2, 1, 1);
        host.Click("btn_move");
        while (game.show_move || host.IsShown("ui_move")) host.RunFrames(1);
        Assert.True(host.IsShown("ui_roll"));

        host.Click("btn_move");

        Assert.False(host.IsShown("ui_roll"));
        Assert.True(host.IsShown("ui_move"));
    }
}
