namespace Hanmo.Desktop.Storage;

/// <summary>Where the save file and the log live when no folder is given on the command line.</summary>
public static class DataFolder
{
    /// <summary>
    /// On Linux the XDG data home (or ~/.local/share) under "hanmo"; on Windows the roaming
    /// application data; on macOS Application Support.
    /// </summary>
    public static string Default(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Hanmo");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Hanmo");
        var xdg = environment("XDG_DATA_HOME");
        // The XDG rules say a relative value is to be ignored.
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, "hanmo");
    }
}
