using Hanmo.Music;
using Hanmo.Tests.Playthrough;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Music;

/// <summary>From the start screen through the creation screens to the board, clicking what a player sees.</summary>
public class MusicOfCreationTests : PlaythroughTest
{
    [Fact]
    public void The_title_theme_plays_through_creation_and_the_board_starts_its_road_from_the_beginning()
    {
        Start(2, 1, 2, 3, 4, 4);
        Assert.Same(MusicPiece.Title, Host.Music.Piece);
        var heard = new RecordedMusic();
        Host.Engine.Music = heard;

        MakeCharacter(role: 1, stance: 2, background: 1, talents: [(0, 5), (3, 2), (1, 2)]);
        Host.Click("ui_yi_neng0/btn_watch");
        Host.RunFrames(1);
        Host.Click("ui_yi_neng1/btn_continue");
        Assert.Empty(heard.Take());

        EnterBoard();
        Assert.Equal(["board"], heard.Take());
        // The skill book and the settings open and close over the road without touching it.
        Host.Click("btn_skill");
        Host.Click("skill_layer/btn_close");
        Host.Click("btn_settings");
        Host.Click("ui_settings/btn_close");
        Assert.Empty(heard.Take());
    }
}
