using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// Short rising notes by a number that has just changed ("+5", "-3", "武力 + 3"): each rises a
/// little over its number and fades, over a second and a half on the clock on the wall, at every
/// game speed. They are drawn over the scene's panels, so a change made in a panel shows by the
/// status value it changes though the panel dims the status, and they take no clicks.
/// </summary>
public sealed class RisingNumbers : ITicker
{
    /// <summary>Real seconds a note is shown.</summary>
    internal const float Life = 1.5f;

    /// <summary>Share of its life a note stays whole before it fades.</summary>
    private const float Whole = 0.6f;

    private const float Rise = 36;

    /// <summary>A note starts a little below its number's middle, so one by the top line ends still on the canvas.</summary>
    private const float Drop = 8;
    private static readonly Vector2 NoteSize = new(220, 44);

    private readonly Node _layer;
    private readonly List<Note> _live = new();
    private bool _ticking;

    /// <summary>
    /// A gain's and a loss's colour: brighter than the ink's jade and cinnabar, so that a note
    /// reads both on parchment and over a status dimmed by an open panel.
    /// </summary>
    public static readonly Rgba GainColour = Rgba.Hex("#3E9E62");
    public static readonly Rgba LossColour = Rgba.Hex("#D8392D");

    public RisingNumbers(Node root)
    {
        // A point at the canvas's middle, not a layer over it: it covers nothing and takes no room.
        _layer = Ui.Node(root, "ui_rise", Vector2.Zero);
        _layer.BlocksInput = false;
    }

    public bool Busy => _live.Count > 0;

    /// <summary>A change of <paramref name="delta"/> by the number shown at <paramref name="at"/>, in a gain's or a loss's colour.</summary>
    public void Change(Node at, int delta) => Say(at, Signed(delta), delta >= 0);

    /// <summary>"+5", "-3", "+0": the change as the note writes it.</summary>
    public static string Signed(int delta) => (delta >= 0 ? "+" : "") + Game.Num(delta);

    /// <summary>
    /// Raises <paramref name="text"/> just past the text shown at <paramref name="at"/> (over the
    /// middle of a node with no text). A node has one note at a time, named after it
    /// ("rise_txt1"); a second change takes over the first's.
    /// </summary>
    public void Say(Node at, string text, bool gain)
    {
        var name = "rise_" + at.Name;
        var node = _layer.Find(name) ?? NewNote(name);
        var label = node.Label!;
        label.Text = text;
        label.Color = gain ? GainColour : LossColour;
        var (world, align) = Beside(at);
        label.Align = align;
        var from = (world - _layer.WorldCentre) / _layer.WorldScale + new Vector2(0, Drop);
        node.LocalPosition = from;
        node.Opacity = 1;
        node.Show();
        _live.RemoveAll(n => n.Node == node);
        _live.Add(new Note(node, from));
        if (_ticking) return;
        _ticking = true;
        Engine.Require.AddTicker(this, _layer.Scene);
    }

    /// <summary>
    /// Where a note's box goes on the canvas and how its text stands in it: after a left-set or
    /// centred text, before a right-set one, reckoned from the text's length as drawn.
    /// </summary>
    private static (Vector2 Centre, TextAlign Align) Beside(Node at)
    {
        var centre = at.WorldCentre;
        if (at.Label is not { } shown) return (centre, TextAlign.Center);
        var scale = at.WorldScale;
        var half = at.Size.X / 2 * scale;
        var width = Math.Min(TextWidth(shown), at.Size.X) * scale;
        var box = NoteSize.X / 2 * scale;
        var gap = Theme.GapSmall * scale;
        return shown.Align switch
        {
            TextAlign.Left => (centre + new Vector2(-half + width + gap + box, 0), TextAlign.Left),
            TextAlign.Right => (centre + new Vector2(half - width - gap - box, 0), TextAlign.Right),
            _ => (centre + new Vector2(width / 2 + gap + box, 0), TextAlign.Left),
        };
    }

    /// <summary>About how wide a line of text is drawn, in its node's units.</summary>
    private static float TextWidth(LabelPart label) =>
        TextMeasure.Ems(label.Text, label.Face) * label.FontSize * Engine.Require.TextScale;

    private Node NewNote(string name)
    {
        var node = Ui.Label(_layer, name, NoteSize, "", Theme.SmallSize, Theme.Jade);
        node.BlocksInput = false;
        return node;
    }

    public void Tick(float dt)
    {
        var real = dt / Engine.Require.Speed;
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            var note = _live[i];
            note.Age += real;
            var t = Math.Clamp(note.Age / Life, 0f, 1f);
            var eased = 1f - (1f - t) * (1f - t);
            note.Node.LocalPosition = note.From - new Vector2(0, Rise * eased);
            note.Node.Opacity = t < Whole ? 1f : 1f - (t - Whole) / (1f - Whole);
            if (t < 1f) continue;
            note.Node.Hide();
            _live.RemoveAt(i);
        }
        if (_live.Count > 0) return;
        _ticking = false;
        Engine.Require.RemoveTicker(this);
    }

    private sealed class Note(Node node, Vector2 from)
    {
        public Node Node { get; } = node;
        public Vector2 From { get; } = from;
        public float Age { get; set; }
    }
}
