using System.Collections.Concurrent;
using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Desktop.Storage;

/// <summary>
/// Tells the player, once per run for each, that progress may not be kept or that a damaged
/// save was set aside: a banner over every scene with a button to put it away. It does not block
/// the game beneath it. The save reports through <see cref="Report"/>, from any thread; the
/// banner is shown on the main thread at its next frame.
/// </summary>
public sealed class SaveNotice : ITicker
{
    public const string NodeName = "save_notice";

    private static readonly Vector2 Size = new(620, 190);
    private static readonly Vector2 TextSize = new(540, 80);
    private static readonly Vector2 ButtonSize = new(200, 70);

    /// <summary>The banner hangs this far below the top of the canvas, clear of the headings.</summary>
    private const float Drop = 165;

    private readonly Engine _engine;
    private readonly HashSet<string> _told = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _reported = new();
    private Node? _panel;

    public SaveNotice(Engine engine)
    {
        _engine = engine;
        engine.AddTicker(this, owner: null);
    }

    /// <summary>Wakes the main thread should it be waiting for input; set once the window is open.</summary>
    public Action? Wake { get; set; }

    public bool Busy => false;

    public int QuietFrames(float dt, int most) => _reported.IsEmpty ? most : 0;

    /// <summary>Asks for a notice from any thread; it shows at the next frame.</summary>
    public void Report(string text)
    {
        _reported.Enqueue(text);
        Wake?.Invoke();
    }

    public void Tick(float dt)
    {
        while (_reported.TryDequeue(out var text)) Show(text);
    }

    /// <summary>Shows one of the notices of <see cref="HostTexts"/>; a notice already shown this run is not shown again.</summary>
    public void Show(string text)
    {
        if (!_told.Add(text)) return;
        if (_panel == null)
        {
            _panel = Ui.Panel(_engine.Overlay, NodeName, Size).At(Anchor.Top, new Vector2(0, Drop)).InParent();
            var info = Ui.Label(_panel, "txt_info", TextSize, text, Theme.BodySize, Theme.Cinnabar);
            var dismiss = Ui.Button(_panel, "btn_notice_close", ButtonSize, HostTexts.Dismiss, _panel.Hide, primary: true);
            _panel.LayOut(new Stack(Theme.GapSmall) { info, dismiss });
            _engine.Relayout();
        }
        _panel.Child("txt_info").Label!.Text = text;
        _panel.Show();
    }
}
