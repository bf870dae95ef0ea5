using System.Numerics;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The last frame, kept in a texture the size of the window: a frame draws into it only what
/// changed, and the whole of it is then copied to the screen as it is, with no blending. It
/// is made again when the window's size changes, and then must be drawn whole.
/// </summary>
public sealed class KeptFrame : IDisposable
{
    private RenderTexture2D _target;
    private bool _made;
    private bool _drawing;
    private bool _holdsFrame;

    /// <summary>
    /// Makes the target for a window of this size and copies it to the screen once, while the
    /// window opens: the renderer readies its shader for the copy on first use, which would
    /// otherwise slow the first frame. The copy lands in a frame not yet shown, which drawing replaces.
    /// </summary>
    public void Prepare(int width, int height)
    {
        if (Ensure(width, height)) Copy();
    }

    /// <summary>
    /// Starts a frame in the texture; false when there is none and the frame is drawn on the
    /// screen itself. <paramref name="holdsFrame"/> is false while the texture holds no frame yet,
    /// so all of it must be drawn.
    /// </summary>
    public bool Begin(int width, int height, out bool holdsFrame)
    {
        holdsFrame = false;
        if (!Ensure(width, height)) return false;
        Raylib.BeginTextureMode(_target);
        // Drawn with its rows the way up that the window's own buffer holds them, so that every
        // edge and sample rounds exactly as it would drawn on the screen; hence no face culling
        // (the turn of each shape is mirrored), and the copy to the screen puts the texture's first
        // row at the top.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, 0, height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        _drawing = true;
        holdsFrame = _holdsFrame;
        _holdsFrame = true;
        return true;
    }

    /// <summary>Reads the texture as it stands, drawing in flight included.</summary>
    public Image Read()
    {
        Rlgl.DrawRenderBatchActive();
        return Raylib.LoadImageFromTexture(_target.Texture);
    }

    /// <summary>Ends the frame and copies the texture to the screen.</summary>
    public void Show()
    {
        if (!_drawing) return;
        _drawing = false;
        Raylib.EndTextureMode();
        Rlgl.EnableBackfaceCulling();
        Copy();
    }

    private bool Ensure(int width, int height)
    {
        if (_made && _target.Texture.Width == width && _target.Texture.Height == height) return true;
        Dispose();
        if (width < 1 || height < 1) return false;
        _made = Make(width, height, out _target);
        return _made;
    }

    /// <summary>
    /// Draws the texture over the whole screen as one quad with blending off, so each pixel
    /// lands exactly as kept. A quad rather than a framebuffer copy: a software renderer
    /// readies its framebuffer copy afresh in every process, which costs tens of milliseconds
    /// at start, where the quad's shader is remembered between runs like every other one.
    /// </summary>
    private void Copy()
    {
        int w = _target.Texture.Width, h = _target.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, w, h), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// A target with a colour texture of three channels and nothing else: the screen has no
    /// alpha either, and with one the blending rounds a few pixels differently.
    /// </summary>
    private static unsafe bool Make(int width, int height, out RenderTexture2D target)
    {
        var id = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(id);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8, 1);
        Rlgl.FramebufferAttach(id, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(id);
        Rlgl.DisableFramebuffer();
        target = new RenderTexture2D
        {
            Id = id,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 },
        };
        if (complete) return true;
        Raylib.UnloadRenderTexture(target);
        return false;
    }

    /// <summary>A scissor in window pixels inside the kept frame, whose rows run top down.</summary>
    public static void Clip(PixelBox box)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(box.X0, box.Y0, box.Width, box.Height);
    }

    public void Dispose()
    {
        if (_made) Raylib.UnloadRenderTexture(_target);
        _made = false;
        _holdsFrame = false;
    }
}
