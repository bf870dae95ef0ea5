using Hanmo.Platform;

namespace Hanmo.Desktop.Rendering;

/// <summary>How a button is drawn in its state: a sprite of its own for the state when the art has one, else a tint.</summary>
public readonly record struct ButtonLook(string? Sprite, Rgba Tint, bool Glow)
{
    private static readonly string[] Suffixes = ["_disabled", "_pressed", "_hover"];

    /// <summary>
    /// The state sprite of every sprite of the asset folder they were found in, looked up all at
    /// once when the folder is first drawn from, so that a drawn frame makes no names.
    /// </summary>
    // Given its comparer here, which a first look-up would otherwise make in whichever frame it came.
    private static readonly Dictionary<(string Sprite, string Suffix), string?> Variants = new(EqualityComparer<(string, string)>.Default);
    private static readonly Lock Looking = new();
    private static AssetFolder? _variantsOf;

    private static readonly Rgba PressedTint = new(200, 190, 180);
    private static readonly Rgba DisabledTint = new(150, 150, 150, 200);

    public static ButtonLook For(ImagePart image, ButtonPart button, bool hovered, bool held)
    {
        var sprite = image.Sprite;
        var tint = image.Tint;
        if (!button.Interactable || button.AtLimit)
            return Variant(sprite, "_disabled") is { } d ? new(d, tint, false) : new(sprite, Multiply(tint, DisabledTint), false);
        if (hovered && held)
            return Variant(sprite, "_pressed") is { } p ? new(p, tint, false) : new(sprite, Multiply(tint, PressedTint), false);
        if (hovered)
            return Variant(sprite, "_hover") is { } h ? new(h, tint, false) : new(sprite, tint, true);
        return new(sprite, tint, false);
    }

    /// <summary>
    /// Looks up the state sprites of the asset folder ahead, off the window's thread: otherwise
    /// the first button drawn in a state other than its own, whenever that comes, makes the names.
    /// </summary>
    public static void LookUpAhead()
    {
        lock (Looking)
            if (_variantsOf != Assets.Folder) LookUpAll(Assets.Folder);
    }

    private static string? Variant(string? sprite, string suffix)
    {
        if (sprite == null) return null;
        // Drawn on the window's thread only, but looked at by tests side by side.
        lock (Looking)
        {
            if (_variantsOf != Assets.Folder) LookUpAll(Assets.Folder);
            if (Variants.TryGetValue((sprite, suffix), out var known)) return known;
            var variant = sprite + suffix;
            return Variants[(sprite, suffix)] = Assets.HasSprite(variant) ? variant : null;
        }
    }

    private static void LookUpAll(AssetFolder? folder)
    {
        Variants.Clear();
        _variantsOf = folder;
        if (folder == null) return;
        foreach (var sprite in folder.SpritePaths)
            foreach (var suffix in Suffixes)
                Variants[(sprite, suffix)] = folder.HasSprite(sprite + suffix) ? sprite + suffix : null;
    }

    public static Rgba Multiply(Rgba a, Rgba b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
