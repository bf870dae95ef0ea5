namespace Hanmo.Settings;

/// <summary>The keys the player's options are saved under, beside the game's own keys.</summary>
public static class OptionKeys
{
    /// <summary>Master volume in percent, 0 to 100.</summary>
    public const string Volume = "opt_volume";

    /// <summary>The music's own level in percent, 0 to 100, under the master volume.</summary>
    public const string Music = "opt_music";

    /// <summary>1 silences every sound, the music too.</summary>
    public const string Mute = "opt_mute";

    /// <summary>1 plays in full screen, 0 in a window.</summary>
    public const string Fullscreen = "opt_fullscreen";

    /// <summary>The window size preset, an index into <see cref="WindowPresets.All"/>.</summary>
    public const string Window = "opt_window";

    /// <summary>Text size in percent: 100, 125 or 150.</summary>
    public const string Text = "opt_text";

    /// <summary>Game speed: 1 or 2.</summary>
    public const string Speed = "opt_speed";
}
