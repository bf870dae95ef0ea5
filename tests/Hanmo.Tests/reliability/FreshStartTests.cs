using Hanmo.Tests.Support;

namespace Hanmo.Tests.Reliability;

public class FreshStartTests : GameTest
{
    [Fact]
    public void Resetting_the_state_forgets_the_board_and_the_book_of_an_engine_left_running()
    {
        var host = Start("Game");
        host.RunFrames(2);
        Assert.NotNull(Game.share());
        Assert.NotNull(Skill.share());

        // The game starts again in the same process, as a test or a restart after quitting does.
        GameState.ResetAll();
        var again = Start();
        again.RunFrames(2);

        Assert.Null(Game.share());
        Assert.Null(Skill.share());
    }
}
