using Hanmo.Desktop.Audio;
using Hanmo.Desktop.Rendering;
using Hanmo.Desktop.Storage;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Settings;

namespace Hanmo.Desktop;

/// <summary>
/// The parts of the game that need no window: the fonts, the sprite decoder, the sound device,
/// the saved settings, the engine with its settings layer, adverts and scenes. They are made on
/// a worker while the window opens, and handed to the main thread before it touches any of them.
/// </summary>
public sealed class GameParts : IDisposable
{
    private readonly DeviceAudio _audio;
    private readonly SqliteSettings _store;

    private GameParts(FontFiles fonts, SpriteImages sprites, DeviceAudio audio, SqliteSettings store, Engine engine, SaveNotice notice)
    {
        Notice = notice;
        Fonts = fonts;
        Sprites = sprites;
        _audio = audio;
        _store = store;
        Engine = engine;
    }

    public FontFiles Fonts { get; }

    public SpriteImages Sprites { get; }

    public Engine Engine { get; }

    /// <summary>The banner that says the save cannot be kept; the save's writer reports to it from its own thread.</summary>
    public SaveNotice Notice { get; }

    /// <summary>Starts making the parts on a worker; without them the result names what is missing.</summary>
    public static Task<(GameParts? Parts, string? Error)> MakeOnWorker(HostOptions options, string dataDir) =>
        Task.Factory.StartNew(() => Make(options, dataDir), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static (GameParts?, string?) Make(HostOptions options, string dataDir)
    {
        var assetRoot = AssetFolder.Locate();
        if (assetRoot == null)
            return (null, $"the assets folder (with sprites/) was not found beside {AppContext.BaseDirectory} or above it");
        var fonts = FontFiles.Read(assetRoot, out var fontError);
        if (fonts == null) return (null, fontError);
        GameLog.Info($"hanmo starting: assets {assetRoot}, saves and log in {dataDir}");
        Assets.Folder = new AssetFolder(assetRoot);
        var sprites = new SpriteImages(Assets.Folder);
        SqliteSettings? store = null;
        DeviceAudio? audio = null;
        try
        {
            // Opening the sound device can take a while where a sound server answers.
            audio = new DeviceAudio();
            store = SqliteSettings.Open(dataDir);
            var engine = new Engine(store, new LocalFileSource(onWorker: true), options.Seed is { } seed ? new SeededRandom(seed) : null)
            {
                DataPath = assetRoot,
                Audio = audio,
            };
            SettingsLayer.Install(engine, windowModeFixed: options.Fullscreen.HasValue);
            var notice = new SaveNotice(engine);
            store.WriteFailed += _ => notice.Report(HostTexts.SaveFailed);
            if (!store.Persistent) notice.Show(HostTexts.SaveFailed);
            if (store.SetAsideAs != null) notice.Show(HostTexts.SaveSetAside);
            engine.Adverts = LocalAdverts.Create(options.Ads, engine);
            GameLog.Info($"adverts: {LocalAdverts.Name(options.Ads)}");
            SceneCatalog.RegisterAll(engine);
            return (new GameParts(fonts, sprites, audio, store, engine, notice), null);
        }
        catch
        {
            store?.Dispose();
            audio?.Dispose();
            sprites.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _store.Dispose();
        _audio.Dispose();
        Sprites.Dispose();
    }
}
