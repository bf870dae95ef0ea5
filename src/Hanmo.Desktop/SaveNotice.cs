using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Desktop;

/// <summary>
/// Tells the player, once per run, that progress may not be kept: a banner over every scene
/// with a button to put it away. It does not block the game beneath it.
/// </summary>
public sealed class SaveNotice
{
    public const string NodeName = "save_notice";

    private readonly Engine _engine;
    private bool _shown;

    public SaveNotice(Engine engine) => _engine = engine;

    public void Show()
    {
        if (_shown) return;
        _shown = true;
        var panel = Ui.Panel(_engine.Overlay, NodeName, new Vector2(0, -380), new Vector2(620, 190));
        Ui.Label(panel, "txt_info", new Vector2(0, -30), new Vector2(540, 80), HostTexts.SaveFailed, Theme.BodySize, Theme.Cinnabar);
        Ui.Button(panel, "btn_notice_close", new Vector2(0, 50), new Vector2(200, 70), HostTexts.Dismiss, panel.Hide, primary: true);
    }
}
