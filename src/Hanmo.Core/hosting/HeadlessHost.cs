using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Hosting;

/// <summary>
/// Runs the real game with a manual clock and no drawing: tests and the simulator click named
/// nodes, let time pass and read what is shown.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    /// <param name="adverts">Builds the advert services for the engine; by default nothing is ever ready.</param>
    /// <param name="files">Where the shipped files are read; by default from the disk, each read done at once.</param>
    /// <param name="music">Hears the music the game asks for; by default nothing is heard.</param>
    public HeadlessHost(MemorySettings? settings = null, IRandomSource? random = null, string? startScene = null,
        string? assetRoot = null, Func<Engine, AdvertServices>? adverts = null, IFileSource? files = null,
        IMusicOutput? music = null)
    {
        Settings = settings ?? new MemorySettings();
        Log = new MemoryLogSink();
        GameLog.Sink = Log;
        var assets = assetRoot ?? AssetFolder.Locate() ?? throw new DirectoryNotFoundException("assets folder not found");
        if (Assets.Folder?.Root != assets) Assets.Folder = new AssetFolder(assets);
        Engine = new Engine(Settings, files ?? new LocalFileSource(onWorker: false), random ?? new SeededRandom(1))
        {
            DataPath = assets,
            Music = music ?? new SilentMusic(),
        };
        Hanmo.Settings.SettingsLayer.Install(Engine);
        Music = Hanmo.Music.MusicDirector.Install(Engine);
        Engine.Adverts = adverts?.Invoke(Engine) ?? LocalAdverts.Create("none", Engine);
        SceneCatalog.RegisterAll(Engine);
        Engine.StartScene(startScene ?? SceneCatalog.StartScene);
    }

    public Engine Engine { get; }

    public MemorySettings Settings { get; }

    public MemoryLogSink Log { get; }

    /// <summary>What picks the music for each moment of the game.</summary>
    public Hanmo.Music.MusicDirector Music { get; }

    public Scene Scene => Engine.Scene!;

    /// <summary>Steps whole frames of 1/60 s covering the given time.</summary>
    public void Advance(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameTime - 1e-6);
        RunFrames(Math.Max(frames, 0));
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Engine.Frame(FrameTime);
    }

    /// <summary>Clicks the shown button at a path through the mouse's hit test, then runs one frame.</summary>
    public void Click(string path)
    {
        var result = Engine.ClickPath(path);
        if (result != ClickResult.Pressed)
            throw new InvalidOperationException($"cannot click '{path}': {result}");
        RunFrames(1);
    }

    /// <summary>Clicks if possible and says what happened; runs one frame either way.</summary>
    public ClickResult TryClick(string path)
    {
        var result = Engine.ClickPath(path);
        RunFrames(1);
        return result;
    }

    /// <summary>Presses a key as the keyboard does, then runs one frame.</summary>
    public void PressKey(GameKey key)
    {
        Engine.PressKey(key);
        RunFrames(1);
    }

    /// <summary>A click at a canvas point, as the mouse gives it.</summary>
    public void ClickAt(Vector2 canvasPoint)
    {
        Engine.QueueClick(canvasPoint);
        RunFrames(1);
    }

    public Node Node(string path) => Engine.FindAny(path) ?? throw new InvalidOperationException($"no node '{path}'");

    public bool IsShown(string path) => Engine.FindShown(path) != null;

    public string Text(string path) => Node(path).Label?.Text ?? throw new InvalidOperationException($"'{path}' has no text");

    public T Controller<T>() where T : Platform.Controller =>
        Scene.FindController<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in {Scene.Name}");
}
