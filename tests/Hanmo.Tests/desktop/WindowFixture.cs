using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop;

/// <summary>
/// What a test of the built game in a real window starts from: an X display, a fresh folder
/// for its scripts, dumps and screenshots, and the game's data folder inside it (made by the
/// game when it starts, or by a test that puts a save there first).
/// </summary>
internal sealed class WindowFixture : IDisposable
{
    private readonly XDisplay _display;
    private readonly TempFolder _folder;

    /// <param name="ownDisplay">A server of the test's own even when HANMO_TEST_DISPLAY names one, for a test that ends it.</param>
    public WindowFixture(bool ownDisplay = false)
    {
        _display = XDisplay.Acquire(own: ownDisplay);
        _folder = new TempFolder();
        Data = _folder.File("data");
    }

    /// <summary>The display's name, as DISPLAY takes it.</summary>
    public string Display => _display.Name;

    /// <summary>The test's folder.</summary>
    public string Path => _folder.Path;

    /// <summary>The game's data folder, for its --data-dir.</summary>
    public string Data { get; }

    /// <summary>Ends the test's own server at once, as a display that goes away under its clients.</summary>
    public void EndDisplay() => _display.End();

    /// <summary>A file in the test's folder.</summary>
    public string File(string name) => _folder.File(name);

    public void Dispose()
    {
        _folder.Dispose();
        _display.Dispose();
    }
}
