using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Desktop;

/// <summary>
/// Tells the player, once per run for each, that progress may not be kept or that a damaged
/// save was set aside: a banner over every scene with a button to put it away. It does not block
/// the game beneath it.
/// </summary>
public sealed class SaveNotice
{
    public const string NodeName = "save_notice";

    private readonly Engine _engine;
    private readonly HashSet<string> _told = new(StringComparer.Ordinal);
    private Node? _panel;

    public SaveNotice(Engine engine) => _engine = engine;

    /// <summary>Shows one of the notices of <see cref="HostTexts"/>; a notice already shown this run is not shown again.</summary>
    public void Show(string text)
    {
        if (!_told.Add(text)) return;
        if (_panel == null)
        {
            _panel = Ui.Panel(_engine.Overlay, NodeName, new Vector2(0, -380), new Vector2(620, 190));
            Ui.Label(_panel, "txt_info", new Vector2(0, -30), new Vector2(540, 80), text, Theme.BodySize, Theme.Cinnabar);
            Ui.Button(_panel, "btn_notice_close", new Vector2(0, 50), new Vector2(200, 70), HostTexts.Dismiss, _panel.Hide, primary: true);
        }
        _panel.Child("txt_info").Label!.Text = text;
        _panel.Show();
    }
}
