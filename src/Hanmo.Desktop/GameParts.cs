using Hanmo.Desktop.Audio;
using Hanmo.Desktop.Rendering;
using Hanmo.Desktop.Startup;
using Hanmo.Desktop.Storage;
using Hanmo.Hosting;
using Hanmo.Music;
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Settings;

namespace Hanmo.Desktop;

/// <summary>
/// The parts of the game that need no window: the fonts, the sprite decoder, the sound device,
/// the saved settings, the engine with its settings layer, adverts and scenes. They are made on
/// a worker while the window opens, and handed to the main thread before it touches any of them.
/// The sound device alone opens later (<see cref="OpenSoundDevice"/>), once the window is shown.
/// </summary>
public sealed class GameParts : IDisposable
{
    private readonly DeviceAudio _audio;
    private readonly DeviceMusic _music;
    private readonly SqliteSettings _store;
    private Task? _audioOpening;

    private GameParts(FontFiles fonts, SpriteImages sprites, DeviceAudio audio, DeviceMusic music, SqliteSettings store, Engine engine,
        SaveNotice notice)
    {
        Notice = notice;
        Fonts = fonts;
        Sprites = sprites;
        _audio = audio;
        _music = music;
        _store = store;
        Engine = engine;
    }

    public FontFiles Fonts { get; }

    public SpriteImages Sprites { get; }

    public Engine Engine { get; }

    /// <summary>The banner that says the save cannot be kept; the save reports to it when a step is refused.</summary>
    public SaveNotice Notice { get; }

    /// <summary>
    /// Opens the sound device on a worker; called once the first frame is shown, so that its
    /// opening and the window's do not slow each other. Sounds are silent until it is open.
    /// </summary>
    public void OpenSoundDevice() => _audioOpening ??= Task.Run(() =>
    {
        try
        {
            _audio.Open();
            _music.Start();
        }
        catch (Exception e)
        {
            GameLog.Error($"the sound device could not be opened, the game runs silent: {e.Message}");
        }
    });

    /// <summary>Starts making the parts on a worker; without them the result names what is missing.</summary>
    public static Task<(GameParts? Parts, string? Error)> MakeOnWorker(HostOptions options, string dataDir) =>
        Task.Factory.StartNew(() => Make(options, dataDir), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static (GameParts?, string?) Make(HostOptions options, string dataDir)
    {
        // The save is the slowest part to open: it opens on a worker of its own meanwhile.
        var storing = Task.Run(() => SqliteSettings.Open(dataDir));
        SpriteImages? sprites = null;
        try
        {
            var assetRoot = AssetFolder.Locate();
            if (assetRoot == null)
            {
                Release(storing);
                return (null, $"the assets folder (with sprites/) was not found beside {AppContext.BaseDirectory} or above it");
            }
            var fonts = FontFiles.Read(assetRoot, out var fontError);
            if (fonts == null)
            {
                Release(storing);
                return (null, fontError);
            }
            GameLog.Info($"hanmo starting: assets {assetRoot}, saves and log in {dataDir}");
            Assets.Folder = new AssetFolder(assetRoot);
            sprites = new SpriteImages(Assets.Folder, holdTheRest: true);
            // The start screen names its sprites only once the save has opened; its background,
            // the longest of them to decode, is decoded from now on.
            sprites.Expect(new HashSet<string>(StringComparer.Ordinal) { MenuScene.Background });
            var store = storing.GetAwaiter().GetResult();
            var audio = new DeviceAudio();
            var music = new DeviceMusic(Assets.Folder);
            var engine = new Engine(store, new LocalFileSource(onWorker: true), options.Seed is { } seed ? new SeededRandom(seed) : null)
            {
                DataPath = assetRoot,
                Audio = audio,
                Music = music,
            };
            SettingsLayer.Install(engine, windowModeFixed: options.Fullscreen.HasValue);
            MusicDirector.Install(engine);
            var notice = new SaveNotice(engine);
            store.WriteFailed += _ => notice.Report(HostTexts.SaveFailed);
            if (!store.Persistent) notice.Show(HostTexts.SaveFailed);
            if (store.SetAsideAs != null) notice.Show(HostTexts.SaveSetAside);
            engine.Adverts = LocalAdverts.Create(options.Ads, engine);
            GameLog.Info($"adverts: {LocalAdverts.Name(options.Ads)}");
            SceneCatalog.RegisterAll(engine);
            return (new GameParts(fonts, sprites, audio, music, store, engine, notice), null);
        }
        catch
        {
            Release(storing);
            sprites?.Dispose();
            throw;
        }
    }

    /// <summary>Closes the save, once it has opened, when the parts cannot all be made.</summary>
    private static void Release(Task<SqliteSettings> storing)
    {
        try
        {
            storing.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception)
        {
            // Its failure is not the one that ends this start, which is reported instead.
        }
    }

    public void Dispose()
    {
        _store.Dispose();
        // Closed only once it has finished opening.
        _audioOpening?.Wait();
        _music.Dispose();
        _audio.Dispose();
        Sprites.Dispose();
    }
}
