using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Hosting;

/// <summary>
/// The desktop's interstitial: a strip of advice fitting the moment it shows at, at the foot of
/// the screen or, where buttons stand there, at the place nearest an edge where none does. It presses
/// nothing: a click on it stops there. It goes by itself after a few seconds; only then does
/// its advert close.
/// </summary>
internal sealed class TipBanner : ITicker
{
    /// <summary>Seconds the strip stays up.</summary>
    internal const float ShowFor = 4f;

    internal const string Heading = "锦囊";

    private static readonly Vector2 Size = new(660, 104);
    private static readonly Vector2 TitleSize = new(96, 60);
    private static readonly Vector2 TextSize = new(460, 84);

    /// <summary>Advice for each moment an advert is shown at; any other moment gets the general ones.</summary>
    private static readonly Dictionary<string, string[]> Tips = new(StringComparer.Ordinal)
    {
        // Creation begins on the role screen: advice about the role and the steps ahead of it.
        [PromoPlacement.Creation] =
        [
            "人物只定画像，性格只添文采；属性全凭之后分配的天赋。",
            "创建人物依次选择人物、性格、出身与天赋，最后还有机会获得异能。",
            "尚未解锁的人物与性格，看一段视频即可解锁。",
        ],
        [PromoPlacement.SkillBook] =
        [
            "技能每升一级，所属属性随之提升，所需修为逐级增加。",
            "技能升到满级后，再花一笔修为即可精通。",
            "奇遇宝箱可学得新技能；五门学全后，宝箱改赠银子。",
        ],
        [PromoPlacement.Summary] =
        [
            "走完一圈为一个回合，修为 +1；五个回合之后首领现身。",
            "高人指点二选一：缺哪项属性，就选哪项。",
            "运势有吉有凶，属性最少减到 0。",
        ],
        [PromoPlacement.BattleWon] =
        [
            "每打一仗，敌人便强一分：记得在技能书中用修为提升技能。",
            "有的战事另考一项属性，只看总和并不够。",
            "胜仗所得修为，可在技能书中升级技能，让属性更上一层。",
        ],
    };

    private static readonly string[] General = Tips[PromoPlacement.Summary];

    private readonly Engine _engine;
    private readonly Node _layer;
    private readonly Node _strip;
    private readonly NodeBox _spot;
    private long _placedAt = -1;
    private readonly List<Area> _buttons = new();
    private readonly LabelPart _text;
    private readonly Dictionary<string, int> _shownAt = new(StringComparer.Ordinal);
    private Action? _onEnd;
    private float _shownFor;

    public TipBanner(Engine engine)
    {
        _engine = engine;
        _layer = Ui.Node(engine.Overlay, "tip_layer", engine.CanvasSize).Filling().InParent();
        _strip = Ui.Panel(_layer, "tip_banner", Size);
        _spot = _strip.At(Anchor.Bottom).Inset(Theme.GapMedium, Theme.GapMedium);
        _layer.LayOut(_spot);
        var title = Ui.Label(_strip, "title", TitleSize, Heading, Theme.HeadingSize, Theme.Cinnabar, face: FontFace.Title);
        var text = Ui.Label(_strip, "txt_info", TextSize, "", Theme.SmallSize, Theme.Ink, TextAlign.Left);
        _text = text.Label!;
        _strip.LayOut(new Row(Theme.GapMedium) { title, text.At(Anchor.Left).Growing() }.Inset(Theme.GapWide, 0));
        _strip.Hide();
        engine.FrameDone += Follow;
    }

    /// <summary>The advice shown at <paramref name="placement"/>, in the order it comes.</summary>
    internal static IReadOnlyList<string> TipsFor(string placement) => Tips.GetValueOrDefault(placement, General);

    /// <summary>True while the strip is up.</summary>
    public bool OnScreen => _onEnd != null;

    /// <summary>The strip counts down while it is up, so frames must keep coming.</summary>
    public bool Busy => OnScreen;

    /// <summary>Puts up the next piece of advice for <paramref name="placement"/>; <paramref name="onEnd"/> runs when it goes.</summary>
    public void Open(string placement, Action onEnd)
    {
        _onEnd = onEnd;
        var tips = TipsFor(placement);
        var n = _shownAt.GetValueOrDefault(placement);
        _shownAt[placement] = n + 1;
        _text.Text = tips[n % tips.Count];
        _shownFor = 0;
        _strip.Show();
        _placedAt = -1;
        Follow();
        _engine.AddTicker(this, null);
    }

    /// <summary>
    /// The edges the strip may stand at, the first it is tried at first: the foot of a tall
    /// screen, the bottom right corner of a wide one, under the side column and clear of the ring.
    /// </summary>
    private static readonly Anchor[] TallEdges = [Anchor.Bottom, Anchor.Top];

    private static readonly Anchor[] WideEdges =
        [Anchor.BottomRight, Anchor.BottomLeft, Anchor.Bottom, Anchor.TopLeft, Anchor.Top, Anchor.TopRight];

    /// <summary>How far the strip is moved in from an edge at a time, where buttons stand at the edge itself.</summary>
    private const float Step = 8;

    /// <summary>
    /// Moves the strip, while it is up and the screen has changed, to the place nearest an edge
    /// where it covers no button in sight (one the player could press, or one dimmed under a
    /// dialog), or where it covers the least of them.
    /// </summary>
    private void Follow()
    {
        if (!OnScreen || VisualClock.Version == _placedAt) return;
        CollectButtons();
        var area = Area.Of(_layer).Inset(_spot.Inset);
        var size = _strip.WorldSize;
        var (bestEdge, bestIn, least) = (_spot.Anchor, 0f, float.MaxValue);
        for (var inward = 0f; inward <= (area.Size.Y - size.Y) / 2 && least > 0; inward += Step)
            foreach (var edge in _engine.Arrangement == Arrangement.Landscape ? WideEdges : TallEdges)
            {
                var cover = Cover(area.Pin(size, edge, Inward(edge, inward)));
                if (cover >= least) continue;
                (bestEdge, bestIn, least) = (edge, inward, cover);
                if (cover == 0) break;
            }
        var offset = Inward(bestEdge, bestIn);
        if (bestEdge != _spot.Anchor || offset != _spot.Offset)
        {
            (_spot.Anchor, _spot.Offset) = (bestEdge, offset);
            new LayoutPass(_engine.Arrangement, _engine.TextScale).Run(_layer);
        }
        _placedAt = VisualClock.Version;
    }

    /// <summary>The move from an edge towards the middle of the screen.</summary>
    private static Vector2 Inward(Anchor edge, float by) => new(0, edge.Fraction().Y > 0.5f ? -by : by);

    /// <summary>Notes the boxes of the buttons in sight: shown, and seen beneath the strip as they are or dimmed under a veil.</summary>
    private void CollectButtons()
    {
        _buttons.Clear();
        var nodes = _engine.DrawOrder;
        for (var i = 0; i < nodes.Count; i++)
        {
            var n = nodes[i];
            if (n.Button == null || n.IsWithin(_strip) || !n.IsShownInTree) continue;
            var seen = _engine.HitTargetBeneath(n.WorldCentre, _strip);
            if (seen != null && (seen.IsWithin(n) || Ui.SeeThrough(seen))) _buttons.Add(Area.Of(n));
        }
    }

    /// <summary>How much of the buttons in sight a strip at this place would cover.</summary>
    private float Cover(Area strip)
    {
        var cover = 0f;
        foreach (var button in _buttons) cover += strip.Shared(button);
        return cover;
    }

    /// <summary>Takes the strip down without telling anyone: its advert is gone.</summary>
    public void Dismiss()
    {
        _onEnd = null;
        _strip.Hide();
        _engine.RemoveTicker(this);
    }

    public void Tick(float dt)
    {
        _shownFor += dt;
        if (_shownFor < ShowFor) return;
        var onEnd = _onEnd;
        Dismiss();
        onEnd?.Invoke();
    }
}
