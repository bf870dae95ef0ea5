using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Settings;

/// <summary>
/// The settings over every scene: the gear button, the settings panel and the records panel,
/// kept in the engine's overlay across scene loads. The host installs it once, before the
/// first scene starts; the saved options take effect as that scene starts.
/// </summary>
public sealed class SettingsLayer
{
    public const string NodeName = "settings_layer";

    private readonly Engine _engine;
    private readonly bool _windowModeFixed;
    private readonly SettingsPanel _settings;
    private readonly RecordsPanel _records;
    private readonly Confirmation _newCharacter;
    private readonly AudioSource _click;
    private readonly Node _gear;
    private readonly Node _gearShade;
    private bool _started;
    private long _followed = -1;

    private SettingsLayer(Engine engine, bool windowModeFixed)
    {
        _engine = engine;
        _windowModeFixed = windowModeFixed;
        Options = new GameOptions(engine);
        var layer = Ui.Node(engine.Overlay, NodeName, Engine.Canvas).Filling().InParent();
        var gear = _gear = GearButton.Build(layer, Clicked(Open));
        _gearShade = GearButton.Shade(layer);
        layer.LayOut(new Layered { new InSpot(Spots.Gear, gear), new InSpot(Spots.Gear, _gearShade) });
        _settings = new SettingsPanel(layer, Options, PlayClick, Clicked(OpenRecords), Clicked(AskNewCharacter),
            CharacterExists, Clicked(Close));
        _records = new RecordsPanel(layer, Clicked(Open));
        _newCharacter = new Confirmation(layer, "ui_new_character");
        _click = Ui.Sound(layer, "as_option", "sounds/btn");
        engine.SceneLoaded += OnSceneLoaded;
        engine.EscapeWithNoWayBack += Open;
        engine.FrameDone += FollowScreen;
    }

    /// <summary>The layer of the running engine, if its host installed one.</summary>
    public static SettingsLayer? Current { get; private set; }

    public GameOptions Options { get; }

    /// <summary>True while the settings or the records panel is up.</summary>
    public bool IsOpen => _settings.Veil.Shown || _records.Veil.Shown || _newCharacter.Veil.Shown;

    /// <summary>
    /// Builds the layer in the engine's overlay. Install it before anything else goes into the
    /// overlay, so that advert cards and notices are drawn over it.
    /// <paramref name="windowModeFixed"/>: the command line chose full screen or window for this run.
    /// </summary>
    public static SettingsLayer Install(Engine engine, bool windowModeFixed = false) =>
        Current = new SettingsLayer(engine, windowModeFixed);

    /// <summary>Opens the settings, or closes whichever of the two panels is up (the Escape key).</summary>
    public static void Toggle()
    {
        if (Current is not { } layer) return;
        if (layer.IsOpen) layer.Close();
        else layer.Open();
    }

    /// <summary>Full screen or back to the window, kept for the next start (F11).</summary>
    public static void ToggleFullscreen()
    {
        if (Current is { } layer) layer.Options.SetFullscreen(!layer.Options.Fullscreen);
    }

    public void Open()
    {
        _records.Veil.Hide();
        _settings.Refresh();
        _settings.Veil.Show();
    }

    public void Close()
    {
        _settings.Veil.Hide();
        _records.Veil.Hide();
        _newCharacter.Veil.Hide();
    }

    /// <summary>The board always plays a character; the menu has one once creation is finished.</summary>
    private bool CharacterExists() => _engine.Scene?.Name == GameScene.Name || Menu.select_step != 0;

    /// <summary>The same question and the same wipe as the board's new character after the boss: only the records stay.</summary>
    private void AskNewCharacter() => _newCharacter.Ask(Game.NewCharacterQuestion, "新的人物", () =>
    {
        Close();
        Game.resetSave();
        _engine.LoadScene(MenuScene.Name);
    });

    private void OpenRecords()
    {
        _settings.Veil.Hide();
        _records.Refresh();
        _records.Veil.Show();
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (_started) return;
        _started = true;
        Options.ApplyAtStart(_windowModeFixed);
    }

    /// <summary>
    /// Keeps the layer in step with the screen after each frame: under a dialog of the scene the
    /// gear is dimmed and out of reach, as everything else beneath its veil is, or not drawn at
    /// all where the dialog's panel lies over it; and an open settings panel shows the options
    /// as they now stand, whatever changed them.
    /// </summary>
    private void FollowScreen()
    {
        if (_settings.Veil.Shown) _settings.Follow();
        if (VisualClock.Version == _followed) return;
        var (veiled, underPanel) = (false, false);
        if (_engine.Scene?.Root is { } root)
            foreach (var dialog in root.Children)
            {
                if (!dialog.Shown || !Ui.IsVeil(dialog)) continue;
                veiled = true;
                foreach (var panel in dialog.Children)
                    underPanel |= panel.Shown && panel.BlocksInput && Area.Of(panel).Shared(Area.Of(_gear)) > 0;
            }
        _gear.SetShown(!underPanel);
        _gearShade.SetShown(veiled && !underPanel);
        // What was just shown or hidden is this layer's own change; it needs no second look.
        _followed = VisualClock.Version;
    }


    private Action Clicked(Action action) => () =>
    {
        action();
        PlayClick();
    };

    /// <summary>The panel's buttons click as the scene's own do: the menu's only while its click sound is on.</summary>
    private void PlayClick()
    {
        if (_engine.Scene?.Name != MenuScene.Name || Menu.is_sound == 1) _click.Play();
    }
}
