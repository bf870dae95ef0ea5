using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Hosting;

/// <summary>
/// The interstitial card: a framed panel of house text over a veil that takes every click, with
/// a close button that appears after a short moment.
/// </summary>
internal sealed class PromoCard : ITicker
{
    /// <summary>Seconds the card stays up before it can be closed.</summary>
    internal const float CloseDelay = 1.5f;

    private static readonly string[] HouseTexts =
    [
        "走完一圈棋盘即为一个回合，五个回合之后首领现身。",
        "战斗获胜可得修为，修为可在技能书中提升技能。",
        "奇遇宝箱里藏着失传的技能，看完视频即可开启。",
        "战败之后可以看视频复活，六项属性各加五点再战。",
    ];

    private readonly Engine _engine;
    private readonly Node _veil;
    private readonly LabelPart _text;
    private readonly Node _close;
    private Action? _onClose;
    private float _shownFor;
    private int _shownCount;

    public PromoCard(Engine engine)
    {
        _engine = engine;
        _veil = Ui.Veil(engine.Overlay, "promo_card");
        var panel = Ui.Panel(_veil, "panel", Vector2.Zero, new Vector2(600, 460));
        Ui.Label(panel, "title", new Vector2(0, -150), new Vector2(480, 70), "推广", Theme.TitleSize, Theme.Cinnabar);
        _text = Ui.Label(panel, "txt_info", new Vector2(0, -20), new Vector2(500, 170), "", Theme.BodySize, Theme.Ink).Label!;
        _close = Ui.Button(panel, "btn_close", new Vector2(0, 150), new Vector2(220, 80), "关闭", Close, primary: true);
        _veil.Hide();
    }

    /// <summary>True while the card is on screen.</summary>
    public bool OnScreen => _onClose != null;

    /// <summary>True until the close button appears.</summary>
    public bool Busy => OnScreen && _shownFor < CloseDelay;

    /// <summary>Puts the card up; <paramref name="onClose"/> runs when the player closes it.</summary>
    public void Open(Action onClose)
    {
        _onClose = onClose;
        _text.Text = HouseTexts[_shownCount++ % HouseTexts.Length];
        _shownFor = 0;
        _close.Hide();
        _veil.Show();
        _engine.AddTicker(this, null);
    }

    /// <summary>Takes the card down without telling anyone: its advert is gone.</summary>
    public void Dismiss()
    {
        _onClose = null;
        _veil.Hide();
        _engine.RemoveTicker(this);
    }

    public void Tick(float dt)
    {
        _shownFor += dt;
        if (_shownFor < CloseDelay) return;
        _close.Show();
        _engine.RemoveTicker(this);
    }

    private void Close()
    {
        var onClose = _onClose;
        Dismiss();
        onClose?.Invoke();
    }
}
