using Hanmo.Platform;

namespace Hanmo;

// The start screen: go on with the saved character, begin a new one, or quit.
public partial class Menu
{
    public void btnStart()
    {
        PlayButton();
        if (select_step != 0)
        {
            Engine.Require.LoadScene("Game");
            return;
        }
        roles.Open();
        GameLog.Info("start");
        showInser(PromoPlacement.Creation);
    }

    public void btnYS() => Engine.Require.Quit();

    /// <summary>"已有人物：红脸游侠 · 已走 3 圈" for a saved character, under the start button; a new player sees nothing there.</summary>
    public static string SavedLine(int role, int laps) => $"已有人物：{RoleNames[role]} · 已走 {laps} 圈";

    private void ShowSavedCharacter()
    {
        var line = Scene.Root.Child("txt_saved");
        var saved = select_step != 0 && role_index >= 0 && role_index < RoleNames.Length;
        line.SetShown(saved);
        if (saved) line.Label!.Text = SavedLine(role_index, Journey.Laps);
    }
}
