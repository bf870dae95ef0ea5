using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>How the menu's screens look in the state their controller puts them in.</summary>
public sealed class MenuView : IMenuView
{
    public void ShowLocked(Node choice, bool locked) => choice.Child(LockMark.Name).SetShown(locked);

    public void ShowMain(Node button, bool main) => Ui.DrawAsMain(button, main);

    public void ShowCharacter(Node sheet) => CharacterSheet.Fill(sheet);
}
