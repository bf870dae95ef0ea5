using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// What the menu's scene draws for its controller: the controller says what state a control is
/// in, the scene decides how that looks.
/// </summary>
public interface IMenuView
{
    /// <summary>A locked role or stance is marked as such, so the player sees what a video opens before choosing it.</summary>
    void ShowLocked(Node choice, bool locked);

    /// <summary>The button Enter presses now is drawn as its screen's main one; the others plainly.</summary>
    void ShowMain(Node button, bool main);

    /// <summary>Fills the finished character's sheet (portrait, attributes, skills) beside its summary.</summary>
    void ShowCharacter(Node sheet);
}
