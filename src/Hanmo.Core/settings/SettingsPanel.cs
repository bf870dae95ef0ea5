using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Settings;

/// <summary>
/// The settings panel "ui_settings": a veil that takes every click beneath it and a framed
/// panel with one row per option, the records button and the close button.
/// </summary>
internal sealed class SettingsPanel
{
    public const string NodeName = "ui_settings";

    private const float FirstRow = -355;
    private const float RowPitch = 96;

    private readonly GameOptions _options;
    private readonly Action _clicked;
    private readonly VolumeRow _volume;
    private readonly ChoiceRow _mute;
    private readonly ChoiceRow _clicks;
    private readonly ChoiceRow _screen;
    private readonly ChoiceRow _window;
    private readonly ChoiceRow _text;
    private readonly ChoiceRow _speed;

    public SettingsPanel(Node layer, GameOptions options, Action clicked, Action openRecords, Action close)
    {
        _options = options;
        _clicked = clicked;
        Veil = Ui.Veil(layer, NodeName);
        var panel = Ui.Panel(Veil, "panel", Vector2.Zero, new Vector2(620, 1100));
        Ui.Label(panel, "title", new Vector2(0, -465), new Vector2(400, 70), "设置", Theme.TitleSize, Theme.Ink,
            face: FontFace.Title);
        Ui.Divider(panel, -417);
        _volume = new VolumeRow(panel, Row(0), steps => Do(() => options.ChangeVolume(steps)));
        _mute = new ChoiceRow(panel, "row_mute", Row(1), "声音", ["开启", "静音"], i => Do(() => options.SetMuted(i == 1)));
        _clicks = new ChoiceRow(panel, "row_clicks", Row(2), "菜单按键音", ["开启", "关闭"],
            i => Do(() => options.SetMenuClicks(i == 0)));
        _screen = new ChoiceRow(panel, "row_screen", Row(3), "显示", ["窗口", "全屏"], i => Do(() => options.SetFullscreen(i == 1)));
        _window = new ChoiceRow(panel, "row_window", Row(4), "窗口大小", WindowPresets.All.Select(p => p.Name).ToArray(),
            i => Do(() => options.SetWindow(i)), withNote: true);
        _text = new ChoiceRow(panel, "row_text", Row(5), "文字大小", GameOptions.TextSizes.Select(t => t + "%").ToArray(),
            i => Do(() => options.SetTextSize(GameOptions.TextSizes[i])));
        _speed = new ChoiceRow(panel, "row_speed", Row(6), "游戏速度", GameOptions.Speeds.Select(s => s + "倍速").ToArray(),
            i => Do(() => options.SetSpeed(GameOptions.Speeds[i])));
        PadRow.Build(panel, Row(7));
        Ui.Button(panel, "btn_records", new Vector2(-130, 420), new Vector2(220, 80), "战绩", openRecords);
        Ui.Button(panel, "btn_close", new Vector2(130, 420), new Vector2(220, 80), "关闭", close, primary: true);
        Ui.Label(panel, "txt_version", new Vector2(0, 485), new Vector2(400, 30), "版本 " + GameVersion.Text,
            Theme.SmallSize, Theme.InkSoft);
        Veil.Hide();
    }

    public Node Veil { get; }

    /// <summary>Shows every row as the options stand now (a key may have switched the window meanwhile).</summary>
    public void Refresh()
    {
        _volume.Show(_options.Volume, _options.Muted);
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
    }

    private static float Row(int i) => FirstRow + i * RowPitch;

    /// <summary>A change takes effect, shows, and then clicks, so the click is heard as the options now stand.</summary>
    private void Do(Action change)
    {
        change();
        Refresh();
        _clicked();
    }
}
