using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Hosting;

/// <summary>
/// The desktop's interstitial: a strip of advice at the foot of the screen, fitting the moment it
/// shows at. It takes no clicks and covers no dialog (they all sit in the middle), and it goes by
/// itself after a few seconds; only then does its advert close.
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
    private readonly Node _strip;
    private readonly LabelPart _text;
    private readonly Dictionary<string, int> _shownAt = new(StringComparer.Ordinal);
    private Action? _onEnd;
    private float _shownFor;

    public TipBanner(Engine engine)
    {
        _engine = engine;
        // At the foot of a tall screen; on a wide one in the bottom right corner, under the side
        // column's buttons and clear of the ring.
        var layer = Ui.Node(engine.Overlay, "tip_layer", engine.CanvasSize).FillParent();
        _strip = Ui.Panel(layer, "tip_banner", Size);
        layer.LayOut(_strip.At(Anchor.Bottom, new Vector2(0, -Theme.GapMedium)),
            _strip.At(Anchor.BottomRight, new Vector2(-Theme.GapMedium, -Theme.GapMedium)));
        var title = Ui.Label(_strip, "title", TitleSize, Heading, Theme.HeadingSize, Theme.Cinnabar, face: FontFace.Title);
        var text = Ui.Label(_strip, "txt_info", TextSize, "", Theme.SmallSize, Theme.Ink, TextAlign.Left);
        _text = text.Label!;
        _strip.LayOut(new Row(Theme.GapMedium) { title, text.At(Anchor.Left).Growing() }.Padded(Theme.GapWide, 0));
        // Every click and key goes past it to the game beneath.
        foreach (var n in _strip.SelfAndDescendants()) n.BlocksInput = false;
        _strip.Hide();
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
        _engine.AddTicker(this, null);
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
