using System.Numerics;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Draws a node's image: its sprite stretched to the node (nine-sliced when it has a border),
/// or its fill colour when it has no sprite; buttons in their hover, pressed or disabled look.
/// </summary>
public sealed class ImagePainter
{
    /// <summary>A hovered button without a hover sprite is brightened by drawing it again, added at this strength.</summary>
    private static readonly Rgba Glow = new(255, 255, 255, 56);

    private readonly TextureCache _textures;

    public ImagePainter(TextureCache textures) => _textures = textures;

    public void Draw(Node node, ImagePart image, Placement at, ButtonPart? hovered, bool held)
    {
        var size = node.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        var look = node.Button != null
            ? ButtonLook.For(image, node.Button, hovered == node.Button, held)
            : new ButtonLook(image.Sprite, image.Tint, false);
        var texture = look.Sprite != null ? _textures.Get(look.Sprite) : null;
        if (texture is { } t)
        {
            var source = image.Covers ? Covering(new Vector2(t.Width, t.Height), size) : new Rectangle(0, 0, t.Width, t.Height);
            DrawTexture(t, source, image.SliceBorder, size, at, Paint.Color(look.Tint, at.Opacity));
            if (!look.Glow) return;
            Raylib.BeginBlendMode(BlendMode.Additive);
            DrawTexture(t, source, image.SliceBorder, size, at, Paint.Color(Glow, at.Opacity));
            Raylib.EndBlendMode();
        }
        else if (image.Fill is { } fill)
        {
            var (dest, origin) = Paint.Box(size, at);
            Raylib.DrawRectanglePro(dest, origin, at.Rotation, Paint.Color(ButtonLook.Multiply(fill, look.Tint), at.Opacity));
            if (look.Glow) Raylib.DrawRectanglePro(dest, origin, at.Rotation, Paint.Color(Glow with { A = 40 }, at.Opacity));
        }
    }

    /// <summary>Binds the blending of the hover glow, whose first use would allocate, once the window is open.</summary>
    public static void BindGlow()
    {
        Raylib.BeginBlendMode(BlendMode.Additive);
        Raylib.EndBlendMode();
    }

    /// <summary>The middle of a sprite in the node's shape: the whole sprite one way, as much as that shape allows the other.</summary>
    public static Rectangle Covering(Vector2 sprite, Vector2 size)
    {
        var zoom = MathF.Max(size.X / sprite.X, size.Y / sprite.Y);
        var shown = Vector2.Min(sprite, size / zoom);
        return new Rectangle((sprite.X - shown.X) / 2, (sprite.Y - shown.Y) / 2, shown.X, shown.Y);
    }

    private static void DrawTexture(Texture2D t, Rectangle source, float border, Vector2 size, Placement at, Color color)
    {
        if (border <= 0)
        {
            var (dest, origin) = Paint.Box(size, at);
            Raylib.DrawTexturePro(t, source, dest, origin, at.Rotation, color);
            return;
        }
        // The frame's border is in canvas units, so it is drawn in the node's own space.
        var b = (int)MathF.Round(border);
        var patch = new NPatchInfo { Source = source, Left = b, Top = b, Right = b, Bottom = b, Layout = NPatchLayout.NinePatch };
        Paint.EnterNodeSpace(at);
        Raylib.DrawTextureNPatch(t, patch, new Rectangle(-size.X / 2, -size.Y / 2, size.X, size.Y), Vector2.Zero, 0, color);
        Paint.LeaveNodeSpace();
    }
}
