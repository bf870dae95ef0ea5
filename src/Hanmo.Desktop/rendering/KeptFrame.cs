using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The last frame, kept in a texture the size of the window: a frame draws into it only what
/// changed, and the whole of it is then copied to the screen as it is, with no blending. It
/// is made again when the window's size changes, and then must be drawn whole.
/// </summary>
public sealed partial class KeptFrame : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColourBits = 0x4000;

    private RenderTexture2D _target;
    private bool _made;
    private bool _copiedAsMemory;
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
        _made = Make(width, height, likeWindow: true, out _target, out _copiedAsMemory);
        // Held otherwise than the window is, four channels gain nothing and may round differently.
        if (_made && !_copiedAsMemory)
        {
            Raylib.UnloadRenderTexture(_target);
            _made = Make(width, height, likeWindow: false, out _target, out _);
        }
        return _made;
    }

    /// <summary>
    /// Puts the texture on the whole screen, each pixel exactly as kept. Where it is held in the
    /// window's own layout it is copied as a framebuffer, upside down as the window's rows run,
    /// which a software renderer does as a copy of memory. Otherwise it is drawn as one quad with
    /// blending off: a software renderer's framebuffer copy between two layouts runs a shader it
    /// readies afresh in every process, tens of milliseconds at start, where the quad's shader is
    /// remembered between runs like every other one.
    /// </summary>
    private void Copy()
    {
        int w = _target.Texture.Width, h = _target.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        if (_copiedAsMemory)
        {
            Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
            Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            BlitFramebuffer(0, 0, w, h, 0, h, w, 0, ColourBits);
            Rlgl.BindFramebuffer(ReadFramebuffer, 0);
            return;
        }
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, w, h), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// A target with a colour texture and nothing else: held as the window's buffer is where the
    /// GL can say how that is, and otherwise of three channels, as the screen has no alpha either
    /// and a texture of four channels in another order rounds a few blended pixels differently.
    /// </summary>
    private static unsafe bool Make(int width, int height, bool likeWindow, out RenderTexture2D target, out bool copiedAsMemory)
    {
        var window = likeWindow ? WindowLikeTexture.ReadLayout() : 0;
        var id = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(id);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8, 1);
        var stored = window != 0 && WindowLikeTexture.Store(texture, width, height);
        Rlgl.FramebufferAttach(id, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(id);
        copiedAsMemory = complete && stored && WindowLikeTexture.ReadLayout() == window;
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

    /// <summary>The window library's framebuffer copy, taking the corners of both areas.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int fromX0, int fromY0, int fromX1, int fromY1, int toX0, int toY0, int toX1, int toY1, int mask);

    public void Dispose()
    {
        if (_made) Raylib.UnloadRenderTexture(_target);
        _made = false;
        _holdsFrame = false;
    }
}
