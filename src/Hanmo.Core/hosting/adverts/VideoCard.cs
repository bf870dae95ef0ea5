using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Hosting;

/// <summary>
/// The reward video: a few seconds of house film over a veil, with a countdown, a progress bar
/// and a skip button; at the end a close button takes its place.
/// </summary>
internal sealed class VideoCard : ITicker
{
    /// <summary>Seconds a video plays.</summary>
    internal const float Length = 5f;

    private const float BarWidth = 520;

    private readonly Engine _engine;
    private readonly Node _veil;
    private readonly LabelPart _time;
    private readonly Node _fill;
    private readonly Node _skip;
    private readonly Node _close;
    private Action<VideoResult>? _onEnd;
    private float _played;
    /// <summary>The whole seconds left that the text shows; it is written again only when they change.</summary>
    private int _secondsShown = -1;

    public VideoCard(Engine engine)
    {
        _engine = engine;
        _veil = Ui.Veil(engine.Overlay, "promo_video");
        var panel = Ui.VeilPanel(_veil, new Vector2(600, 640));
        Ui.Label(panel, "title", new Vector2(0, -250), new Vector2(480, 70), "推广视频", Theme.HeadingSize, Theme.Cinnabar);
        var screen = Ui.Node(panel, "screen", new Vector2(0, -70), new Vector2(BarWidth, 260));
        screen.AddImage().Fill = Theme.Ink;
        Ui.Label(screen, "txt_film", Vector2.Zero, new Vector2(460, 200), "群雄并起，天下三分，且看你如何书写汉末风云。",
            Theme.BodySize, Theme.OnDark);
        _time = Ui.Label(panel, "txt_time", new Vector2(0, 100), new Vector2(480, 50), "", Theme.BodySize, Theme.Ink).Label!;
        var bar = Ui.Node(panel, "bar", new Vector2(0, 150), new Vector2(BarWidth, 20));
        bar.AddImage().Fill = Theme.Silk;
        _fill = Ui.Node(bar, "fill", Vector2.Zero, Vector2.Zero);
        _fill.AddImage().Fill = Theme.Cinnabar;
        _skip = Ui.Button(panel, "btn_skip", new Vector2(0, 240), new Vector2(220, 80), "跳过", () => End(VideoResult.Skipped));
        _close = Ui.Button(panel, "btn_close", new Vector2(0, 240), new Vector2(220, 80), "关闭", () => End(VideoResult.Finished),
            primary: true, cancel: true);
        _veil.Hide();
    }

    /// <summary>True from the start of a video until the player leaves it.</summary>
    public bool Playing => _onEnd != null;

    /// <summary>True while the film runs and the countdown moves.</summary>
    public bool Busy => Playing && _played < Length;

    /// <summary>Plays a video; <paramref name="onEnd"/> hears how the player left it.</summary>
    public void Play(Action<VideoResult> onEnd)
    {
        _onEnd = onEnd;
        _played = 0;
        _secondsShown = -1;
        Draw();
        _skip.Show();
        _close.Hide();
        _veil.Show();
        _engine.AddTicker(this, null);
    }

    public void Tick(float dt)
    {
        // Frame times do not add up to the length exactly; a thousandth short is the end.
        _played = _played + dt >= Length - 1e-3f ? Length : _played + dt;
        Draw();
        if (_played < Length) return;
        _skip.Hide();
        _close.Show();
        _engine.RemoveTicker(this);
    }

    private void Draw()
    {
        var left = Math.Max(0, (int)Math.Ceiling(Length - _played - 1e-4));
        if (left != _secondsShown)
        {
            _secondsShown = left;
            _time.Text = left > 0 ? $"剩余 {left} 秒" : "播放完毕";
        }
        var width = BarWidth * _played / Length;
        _fill.Size = new Vector2(width, 20);
        _fill.LocalPosition = new Vector2((width - BarWidth) / 2, 0);
    }

    private void End(VideoResult result)
    {
        var onEnd = _onEnd;
        _onEnd = null;
        _veil.Hide();
        _engine.RemoveTicker(this);
        onEnd?.Invoke(result);
    }
}
