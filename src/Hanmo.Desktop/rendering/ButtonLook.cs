using Hanmo.Platform;

namespace Hanmo.Desktop.Rendering;

/// <summary>How a button is drawn in its state: a sprite of its own for the state when the art has one, else a tint.</summary>
public readonly record struct ButtonLook(string? Sprite, Rgba Tint, bool Glow)
{
    private static readonly Rgba PressedTint = new(200, 190, 180);
    private static readonly Rgba DisabledTint = new(150, 150, 150, 200);

    public static ButtonLook For(ImagePart image, ButtonPart button, bool hovered, bool held)
    {
        var sprite = image.Sprite;
        var tint = image.Tint;
        if (!button.Interactable)
            return Variant(sprite, "_disabled") is { } d ? new(d, tint, false) : new(sprite, Multiply(tint, DisabledTint), false);
        if (hovered && held)
            return Variant(sprite, "_pressed") is { } p ? new(p, tint, false) : new(sprite, Multiply(tint, PressedTint), false);
        if (hovered)
            return Variant(sprite, "_hover") is { } h ? new(h, tint, false) : new(sprite, tint, true);
        return new(sprite, tint, false);
    }

    private static string? Variant(string? sprite, string suffix)
    {
        if (sprite == null) return null;
        var variant = sprite + suffix;
        return Assets.HasSprite(variant) ? variant : null;
    }

    public static Rgba Multiply(Rgba a, Rgba b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
