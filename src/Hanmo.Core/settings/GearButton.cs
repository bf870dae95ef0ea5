using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Settings;

/// <summary>
/// The small round button that opens the settings, in a spot of each scene that no button of
/// the scene uses: the menu's top right corner, and on the board the free end of the dice
/// button's row, opposite the next-round button (the status panel fills the board's top).
/// </summary>
internal static class GearButton
{
    public const string NodeName = "btn_settings";
    public const float Size = 68;

    public static readonly Vector2 MenuSpot = new(318, -598);
    public static readonly Vector2 BoardSpot = new(-282, 455);

    public static Node Build(Node layer, Action onClick)
    {
        var gear = Ui.SpriteButton(layer, NodeName, MenuSpot, new Vector2(Size, Size), Theme.BadgeSprite, onClick);
        gear.Tooltip = "设置";
        Ui.Label(gear, "txt", new Vector2(0, -2), new Vector2(Size - 20, Size - 20), "设", Theme.BodySize, Theme.OnDark,
            face: FontFace.Title);
        return gear;
    }

    public static Vector2 SpotFor(string scene) => scene == GameScene.Name ? BoardSpot : MenuSpot;
}
