using System.Numerics;
using Hanmo.Desktop.Frames;
using Hanmo.Desktop.Rendering;
using Hanmo.Desktop.Window;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Desktop.Startup;

/// <summary>
/// The start scene made ready on a worker while the window opens: the scene built and laid out
/// for the window that is opening, its texts rasterised and laid out, and the decoder told which
/// sprites it shows first. The main thread then hands the window over and draws.
/// </summary>
public sealed class FirstScreen : IDisposable
{
    private FirstScreen(FontAtlases fonts, TextureCache textures, TreeRenderer renderer, WindowToCome window)
    {
        Fonts = fonts;
        Textures = textures;
        Renderer = renderer;
        Window = window;
    }

    public FontAtlases Fonts { get; }

    public TextureCache Textures { get; }

    public TreeRenderer Renderer { get; }

    /// <summary>The window as the scene saw it while it started; <see cref="WindowToCome.HandOver"/> gives the open one what it asked.</summary>
    public WindowToCome Window { get; }

    /// <param name="window">The window that is opening, as it will be.</param>
    public static FirstScreen Make(GameParts parts, WindowToCome window, FrameReport report)
    {
        var engine = parts.Engine;
        var fonts = new FontAtlases(parts.Fonts);
        var textures = new TextureCache(parts.Sprites);
        var renderer = new TreeRenderer(textures, fonts, report);
        engine.Window = window;
        void ExpectShown() => textures.Expect(SceneSprites.Of(engine.DrawRoots(), Assets.Folder!.SpritePaths));
        engine.SceneLoaded += scene =>
        {
            ExpectShown();
            scene.ReachNarrowed += ExpectShown;
        };
        engine.StartScene(SceneCatalog.StartScene);
        // The window's size where the saved options changed it, else as it opens.
        var size = window.Size;
        engine.ArrangeFor(size);
        renderer.Rehearse(engine, CanvasView.Fit(size, engine.CanvasSize));
        return new FirstScreen(fonts, textures, renderer, window);
    }

    public void Dispose()
    {
        Textures.Dispose();
        Fonts.Dispose();
    }
}
