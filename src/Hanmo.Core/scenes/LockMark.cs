using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// The padlock a locked choice wears in a corner, so that the player sees what a video opens
/// before choosing it. It takes no clicks: the choice beneath is still chosen by them.
/// </summary>
public static class LockMark
{
    public const string Name = "img_lock";
    public const string Sprite = "ui/lock";

    /// <summary>Adds the mark over <paramref name="choice"/>, pinned by its corner, hidden until the controller shows it.</summary>
    public static Node Add(Node choice, float size, Anchor corner, Vector2 inset)
    {
        var mark = Ui.Picture(choice, Name, new Vector2(size), Sprite).At(corner, inset).InParent();
        mark.Hide();
        return mark;
    }
}
