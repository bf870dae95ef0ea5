using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// The menu scene's side of what the menu shows: a padlock on a locked role or stance, the red
/// of the button Enter presses, and the finished character's sheet.
/// </summary>
public sealed class MenuView : IMenuView
{
    public void ChoiceLocked(Node choice, bool locked) => choice.Child(LockMark.Name).SetShown(locked);

    public void MainChanged(Node button, bool main) => Ui.DrawAsMain(button, main);

    public void SheetOpened(Node panel) => CharacterSheet.Fill(panel);
}
