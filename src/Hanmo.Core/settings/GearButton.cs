using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Settings;

/// <summary>
/// The small round button that opens the settings, in the spot each scene keeps free for it:
/// the menu's top right corner, and on the board beside the dice button.
/// </summary>
internal static class GearButton
{
    public const string NodeName = "btn_settings";

    public static Node Build(Node layer, Action onClick)
    {
        var gear = Ui.SpriteButton(layer, NodeName, Spots.GearSize, Theme.BadgeSprite, onClick);
        gear.Tooltip = "设置";
        Ui.Label(gear, "txt", Spots.GearSize - new Vector2(Theme.PanelInset / 2), "设", Theme.BodySize, Theme.OnDark,
            face: FontFace.Title);
        return gear;
    }

    /// <summary>
    /// The veil's dimness in the gear's shape, laid over it while a dialog of the scene is up:
    /// the gear lives over every scene, yet under a dialog it must look and act as the rest of
    /// the scene does beneath the dialog's veil. It takes the gear's clicks meanwhile.
    /// </summary>
    public static Node Shade(Node layer)
    {
        var shade = Ui.Image(layer, "gear_shade", Spots.GearSize, Theme.BadgeSprite);
        shade.Image!.Tint = Theme.Veil;
        shade.Hide();
        return shade;
    }
}
