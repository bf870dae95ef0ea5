using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// What the menu hands to its scene to show beyond the screens' own texts: which role or stance
/// is locked, which button Enter presses now, and the finished character's sheet. The rules say
/// what state a control is in; the scene decides how that looks.
/// </summary>
public interface IMenuView
{
    /// <summary>The role or stance <paramref name="choice"/> is locked until a video opens it, or open.</summary>
    void ChoiceLocked(Node choice, bool locked);

    /// <summary><paramref name="button"/> is the one Enter presses on its screen now, or no longer.</summary>
    void MainChanged(Node button, bool main);

    /// <summary>The character sheet in <paramref name="panel"/> is opening on the finished character.</summary>
    void SheetOpened(Node panel);
}
