using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Settings;

/// <summary>
/// The settings panel "ui_settings": a veil that takes every click beneath it and a framed
/// panel with one row per option, the records button, the new character button and the close button. A tall screen
/// lists the rows one under another; a wide one in two columns, sound and display on the left,
/// the window, text, speed and gamepad on the right.
/// </summary>
internal sealed class SettingsPanel
{
    public const string NodeName = "ui_settings";

    private static readonly Vector2 PanelSize = new(620, 1262);
    private static readonly Vector2 PanelSizeWide = new(1260, 860);
    private static readonly Vector2 TitleSize = new(400, 70);
    private static readonly Vector2 ButtonSize = new(170, 80);
    private static readonly Vector2 VersionSize = new(400, 52);
    private const float RuleWidth = 400;

    private readonly GameOptions _options;
    private readonly Action _clicked;
    private readonly VolumeRow _volume;
    private readonly VolumeRow _music;
    private readonly ChoiceRow _mute;
    private readonly ChoiceRow _clicks;
    private readonly ChoiceRow _screen;
    private readonly ChoiceRow _window;
    private readonly ChoiceRow _text;
    private readonly ChoiceRow _speed;
    private readonly Node _newCharacter;
    private readonly Func<bool> _characterExists;
    private ShownOptions _shown;

    public SettingsPanel(Node layer, GameOptions options, Action clicked, Action openRecords, Action newCharacter,
        Func<bool> characterExists, Action close)
    {
        _options = options;
        _characterExists = characterExists;
        _clicked = clicked;
        Veil = Ui.Veil(layer, NodeName);
        var panel = Ui.ScreenPanel(Veil, PanelSize, PanelSizeWide);
        var title = Ui.Label(panel, "title", TitleSize, "设置", Theme.TitleSize, Theme.Ink, face: FontFace.Title);
        var rule = Ui.Rule(panel, RuleWidth);
        _volume = new VolumeRow(panel, "row_volume", "音量", steps => Do(() => options.ChangeVolume(steps)));
        _music = new VolumeRow(panel, "row_music", "音乐", steps => Do(() => options.ChangeMusic(steps)));
        _mute = new ChoiceRow(panel, "row_mute", "声音", ["开启", "静音"], i => Do(() => options.SetMuted(i == 1)));
        _clicks = new ChoiceRow(panel, "row_clicks", "菜单按键音", ["开启", "关闭"], i => Do(() => options.SetMenuClicks(i == 0)));
        _screen = new ChoiceRow(panel, "row_screen", "显示", ["窗口", "全屏"], i => Do(() => options.SetFullscreen(i == 1)));
        _window = new ChoiceRow(panel, "row_window", "窗口大小", WindowPresets.All.Select(p => p.Name).ToArray(),
            i => Do(() => options.SetWindow(i)), withNote: true);
        _text = new ChoiceRow(panel, "row_text", "文字大小", GameOptions.TextSizes.Select(t => t + "%").ToArray(),
            i => Do(() => options.SetTextSize(GameOptions.TextSizes[i])));
        _speed = new ChoiceRow(panel, "row_speed", "游戏速度", GameOptions.Speeds.Select(s => s + "倍速").ToArray(),
            i => Do(() => options.SetSpeed(GameOptions.Speeds[i])));
        var pad = PadRow.Build(panel);
        var records = Ui.Button(panel, "btn_records", ButtonSize, "战绩", openRecords);
        _newCharacter = Ui.Button(panel, "btn_new", ButtonSize, "新的人物", newCharacter);
        var shut = Ui.Button(panel, "btn_close", ButtonSize, "关闭", close, primary: true, cancel: true);
        var version = Ui.Label(panel, "txt_version", VersionSize, "版本 " + GameVersion.Text, Theme.SmallSize, Theme.InkSoft);

        var buttons = new Row(Theme.GapMedium) { records, _newCharacter, shut };
        LayoutBox Frame(LayoutBox rows) =>
            new Stack(Theme.GapMedium) { title, rule, rows, buttons, version }.Inset(Theme.PanelInset, Theme.GapLarge);
        var sound = new Stack(Theme.GapSmall) { _volume.Root, _music.Root, _mute.Root, _clicks.Root, _screen.Root };
        var rest = new Stack(Theme.GapSmall) { _window.Root, _text.Root, _speed.Root, pad };
        var oneColumn = new Stack(Theme.GapSmall) { sound, rest };
        panel.LayOut(Frame(oneColumn), Frame(new Row(Theme.GapWide * 2) { sound, rest }));
        Veil.Hide();
    }

    public Node Veil { get; }

    /// <summary>
    /// Shows the rows again if what they show has changed since: a key switched the window to
    /// full screen, the player dragged its edge, a size asked for arrived a few frames late.
    /// </summary>
    public void Follow()
    {
        if (Now() != _shown) Refresh();
    }

    /// <summary>Shows every row as the options stand now.</summary>
    public void Refresh()
    {
        _shown = Now();
        _volume.Show(_options.Volume, _options.Muted);
        _music.Show(_options.Music, _options.Muted);
        _mute.Select(_options.Muted ? 1 : 0);
        _clicks.Select(_options.MenuClicks ? 0 : 1);
        _screen.Select(_options.Fullscreen ? 1 : 0);
        for (var i = 0; i < WindowPresets.All.Count; i++)
        {
            var (_, width, height) = WindowPresets.All[i];
            _window.Offer(i, _options.Fits(i), $"屏幕放不下 {width}×{height} 的窗口");
        }
        _window.Select(_options.WindowShown());
        var real = _options.WindowSize;
        _window.Note.Text = (int)real.X + "×" + (int)real.Y;
        _text.Select(Array.IndexOf(GameOptions.TextSizes, _options.TextSize));
        _speed.Select(Array.IndexOf(GameOptions.Speeds, _options.Speed));
        // A way to a new character from anywhere, once there is one to leave behind.
        var exists = _characterExists();
        _newCharacter.Button!.Interactable = exists;
        _newCharacter.Tooltip = exists ? "抹去这个人物，重新创建；战绩仍会保留。" : "尚未创建人物。";
    }

    /// <summary>Everything the rows show, to tell when they must be shown again.</summary>
    private ShownOptions Now() => new(_options.Volume, _options.Muted, _options.MenuClicks, _options.Fullscreen, _options.WindowSize,
        _options.Screen, _options.Window, _options.TextSize, _options.Speed);

    private readonly record struct ShownOptions(int Volume, bool Muted, bool MenuClicks, bool Fullscreen, Vector2 Size, Vector2 Screen,
        int Window, int TextSize, int Speed);

    /// <summary>A change takes effect, shows, and then clicks, so the click is heard as the options now stand.</summary>
    private void Do(Action change)
    {
        change();
        Refresh();
        _clicked();
    }
}
