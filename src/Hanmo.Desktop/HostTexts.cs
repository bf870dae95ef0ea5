namespace Hanmo.Desktop;

/// <summary>The words the desktop window itself shows the player; their characters are always in the font atlases.</summary>
public static class HostTexts
{
    public const string WindowTitle = "汉末风云";
    public const string SaveFailed = "存档无法写入，进度可能无法保存。";
    public const string SaveSetAside = "存档已损坏，已另存备份，将开始新的游戏。";
    public const string Dismiss = "知道了";
    public const string AlreadyRunning = "汉末风云已在运行。";

    public static string All => WindowTitle + SaveFailed + SaveSetAside + Dismiss;
}
