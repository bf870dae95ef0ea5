namespace Hanmo.Tests.Desktop;

/// <summary>Play script steps that several window tests share.</summary>
internal static class PlayScripts
{
    /// <summary>A new player makes the quickest character and goes to the board; the steps that read it follow.</summary>
    public const string NewPlayerToTheBoard = """
        wait 0.5
        click btn_start
        wait 0.3
        click ui_role/btn_ok
        wait 0.3
        click ui_xg/btn_xg_ok
        wait 0.3
        click ui_bj/btn_bj_ok
        wait 0.3
        click ui_tf/btn_up
        wait 0.3
        click ui_tf/btn_complete
        wait 0.3
        click ui_yi_neng0/btn_decline
        wait 0.3
        click ui_end/btn_game
        wait 1
        """;
}
