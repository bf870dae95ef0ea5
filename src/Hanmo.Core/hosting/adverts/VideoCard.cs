using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Hosting;

/// <summary>
/// The reward video: a few seconds of house film over a veil, with a countdown, a progress bar
/// and a skip button; at the end a close button takes its place. The music is held low under it.
/// </summary>
internal sealed class VideoCard : ITicker
{
    /// <summary>Seconds a video plays.</summary>
    internal const float Length = 5f;

    private const float BarWidth = 520;
    private const float BarHeight = 20;
    private static readonly Vector2 PanelSize = new(600, 640);
    private static readonly Vector2 TitleSize = new(480, 70);
    private static readonly Vector2 FilmSize = new(BarWidth, 260);
    private static readonly Vector2 FilmTextSize = new(460, 200);
    private static readonly Vector2 TimeSize = new(480, 50);
    private static readonly Vector2 ButtonSize = new(220, 80);

    private readonly Engine _engine;
    private readonly Node _veil;
    private readonly LabelPart _time;
    private readonly ProgressBar _bar;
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
        var panel = Ui.ScreenPanel(_veil, PanelSize, PanelSize);
        var title = Ui.Label(panel, "title", TitleSize, "推广视频", Theme.HeadingSize, Theme.Cinnabar);
        var screen = Ui.Node(panel, "screen", FilmSize);
        screen.AddImage().Fill = Theme.Ink;
        Ui.Label(screen, "txt_film", FilmTextSize, "群雄并起，天下三分，且看你如何书写汉末风云。", Theme.BodySize, Theme.OnDark);
        var time = Ui.Label(panel, "txt_time", TimeSize, "", Theme.BodySize, Theme.Ink);
        _time = time.Label!;
        _bar = new ProgressBar(panel, "bar", new Vector2(BarWidth, BarHeight));
        _skip = Ui.Button(panel, "btn_skip", ButtonSize, "跳过", () => End(VideoResult.Skipped));
        _close = Ui.Button(panel, "btn_close", ButtonSize, "关闭", () => End(VideoResult.Finished), primary: true,
            cancel: true);
        panel.LayOut(new Stack(Theme.GapLarge) { title, screen, time, _bar.Root, new Layered { _skip, _close } });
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
        _engine.Music.Ducked = true;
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
        // The film's length follows the game speed, but the countdown tells seconds on the
        // clock on the wall: at double speed five seconds of film are two and a half.
        var left = Math.Max(0, (int)Math.Ceiling((Length - _played) / _engine.Speed - 1e-4));
        if (left != _secondsShown)
        {
            _secondsShown = left;
            _time.Text = left > 0 ? $"剩余 {left} 秒" : "播放完毕";
        }
        _bar.Show(_played, Length);
    }

    private void End(VideoResult result)
    {
        var onEnd = _onEnd;
        _onEnd = null;
        _veil.Hide();
        _engine.Music.Ducked = false;
        _engine.RemoveTicker(this);
        onEnd?.Invoke(result);
    }
}
