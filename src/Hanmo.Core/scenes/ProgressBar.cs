using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// A bar of silk that fills with cinnabar from the left, as far as a part of a whole: a level of
/// the settings, how much of a video has played. It takes no clicks.
/// </summary>
public sealed class ProgressBar
{
    private readonly Vector2 _size;
    private readonly Node _fill;

    public ProgressBar(Node parent, string name, Vector2 size)
    {
        _size = size;
        Root = Ui.Node(parent, name, size);
        Root.AddImage().Fill = Theme.Silk;
        Root.BlocksInput = false;
        _fill = Ui.Node(Root, "fill", Vector2.Zero);
        _fill.AddImage().Fill = Theme.Cinnabar;
        _fill.BlocksInput = false;
    }

    public Node Root { get; }

    /// <summary>Fills <paramref name="part"/> of <paramref name="whole"/>; a pale bar stands for a level at which nothing is heard.</summary>
    public void Show(float part, float whole, bool pale = false)
    {
        var width = _size.X * part / whole;
        _fill.Size = new Vector2(width, _size.Y);
        _fill.LocalPosition = new Vector2((width - _size.X) / 2, 0);
        _fill.Image!.Fill = pale ? Theme.InkSoft : Theme.Cinnabar;
    }
}
