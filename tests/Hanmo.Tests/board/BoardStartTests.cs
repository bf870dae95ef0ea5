using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

public class BoardStartTests : GameTest
{
    [Fact]
    public void Board_starts_with_status_and_token_on_cell_zero()
    {
        var host = Start("Game");
        host.RunFrames(2);
        Assert.Equal("修为: 0", host.Text("game_txt/txt0"));
        Assert.Equal("回合: 0 / 5", host.Text("txt_turn"));
        Assert.Equal(host.Node("sp_pos0").LocalPosition, host.Node("sp_role").LocalPosition);
    }
}
