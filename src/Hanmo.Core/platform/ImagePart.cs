using System.Numerics;

namespace Hanmo.Platform;

/// <summary>A sprite drawn to fill its node, or a flat fill when no sprite is set.</summary>
public sealed class ImagePart
{
    private readonly Node _node;
    private string? _sprite;
    private Rgba _tint = Rgba.White;
    private Rgba? _fill;
    private float _slice;
    private bool _covers;

    internal ImagePart(Node node) => _node = node;

    /// <summary>The resource path of the shown sprite, or null when the image is empty.</summary>
    public string? Sprite => _sprite;

    public Rgba Tint
    {
        get => _tint;
        set { if (_tint != value) { _tint = value; _node.Touch(); } }
    }

    /// <summary>Colour drawn when no sprite is set (a plain panel or veil); null draws nothing.</summary>
    public Rgba? Fill
    {
        get => _fill;
        set { if (_fill != value) { _fill = value; _node.Touch(); } }
    }

    /// <summary>Border in sprite pixels kept unscaled when the sprite stretches (a framed panel).</summary>
    public float SliceBorder
    {
        get => _slice;
        set { _slice = value; _node.Touch(); }
    }

    /// <summary>
    /// The sprite keeps its own shape: it is drawn as large as it must be to cover the whole node,
    /// centred, and what reaches past the node is left out (a backdrop on a screen of any shape).
    /// </summary>
    public bool Covers
    {
        get => _covers;
        set { if (_covers != value) { _covers = value; _node.Touch(); } }
    }

    /// <summary>
    /// Shows the sprite at a resource path such as "game/img_r0". A path that holds no sprite
    /// leaves the image empty and is logged once; it never throws.
    /// </summary>
    public void SetSprite(string? path)
    {
        if (path != null && !Assets.HasSprite(path))
        {
            Assets.ReportMissingSprite(path);
            path = null;
        }
        if (_sprite == path) return;
        _sprite = path;
        _node.Touch();
    }

    /// <summary>Resizes the node to the native pixel size of its sprite (nothing when empty).</summary>
    public void SetNativeSize()
    {
        if (_sprite != null && Assets.TryGetSpriteSize(_sprite, out var size))
            _node.Size = size;
    }
}
