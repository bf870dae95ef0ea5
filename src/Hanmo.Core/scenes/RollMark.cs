using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// The die as it landed, kept over the ring with the number rolled under it while the token
/// walks, so the roll can be read at every game speed. Once the walk is over it goes, but never
/// before it has been up a second on the clock on the wall.
/// </summary>
public sealed class RollMark : ITicker
{
    /// <summary>Real seconds the mark stays up at the least.</summary>
    internal const float LeastShown = 1f;

    private static readonly Vector2 FaceSize = new(160, 160);

    /// <summary>
    /// Under the die stands the boss's button while the boss is up: the plate covers it wholly
    /// for the walk, rather than half of it with the ends of its caption peeking out.
    /// </summary>
    private static readonly Vector2 PlateSize = new(216, 64);
    private const float PlateDrop = 20;

    private readonly Node _face;
    private readonly LabelPart _text;
    private float _shownFor;
    private bool _walkOver;
    private bool _ticking;

    public RollMark(Node root, Vector2 area)
    {
        Root = Ui.Node(root, "ui_roll", area);
        _face = Ui.Picture(Root, "img_roll", FaceSize, "game/dice1");
        // A dark plate under the die, so the number reads over any cell, the boss and its button.
        var plate = Ui.Picture(Root, "roll_plate", PlateSize, null);
        plate.Image!.Fill = Theme.Ink;
        plate.LocalPosition = new Vector2(0, FaceSize.Y / 2 + PlateDrop + PlateSize.Y / 2);
        var text = Ui.Label(plate, "txt_roll", PlateSize, "", Theme.HeadingSize - 4, Theme.OnDark);
        text.BlocksInput = false;
        _text = text.Label!;
        Root.BlocksInput = false;
        Root.Hide();
    }

    /// <summary>The mark's node, laid over the ring where the die is thrown.</summary>
    public Node Root { get; }

    public bool Busy => _ticking;

    /// <summary>The die has landed on <paramref name="roll"/>.</summary>
    public void Show(int roll)
    {
        _face.Image!.SetSprite("game/dice" + roll);
        _text.Text = Text(roll);
        _shownFor = 0;
        _walkOver = false;
        Root.Show();
        if (_ticking) return;
        _ticking = true;
        Engine.Require.AddTicker(this, Root.Scene);
    }

    /// <summary>"掷得 3 点": the number under the die.</summary>
    public static string Text(int roll) => "掷得 " + Game.Num(roll) + " 点";

    /// <summary>The walk is over: the mark goes now, or as soon as it has been up long enough.</summary>
    public void WalkOver()
    {
        _walkOver = true;
        if (_shownFor >= LeastShown) Hide();
    }

    /// <summary>Takes the mark down at once: a new throw is in the air.</summary>
    public void Hide()
    {
        Root.Hide();
        if (!_ticking) return;
        _ticking = false;
        Engine.Require.RemoveTicker(this);
    }

    public void Tick(float dt)
    {
        _shownFor += dt / Engine.Require.Speed;
        if (_walkOver && _shownFor >= LeastShown) Hide();
    }
}
