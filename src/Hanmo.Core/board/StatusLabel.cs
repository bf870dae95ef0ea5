using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// Writes "prefix + number + suffix" into a status label. The text is rebuilt only when the
/// number changed, so the board's steady fixed step allocates nothing.
/// </summary>
internal static class StatusLabel
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<LabelPart, Box> Last = new();

    public static void Write(Node panel, string child, string prefix, int value) =>
        Write(panel.Child(child).Label!, prefix, value);

    public static void Write(LabelPart label, string prefix, int value, string suffix = "")
    {
        var box = Last.GetValue(label, _ => new Box());
        if (box.Has && box.Value == value && ReferenceEquals(box.Prefix, prefix) && box.Suffix == suffix
            && ReferenceEquals(box.Text, label.Text))
            return;
        var text = prefix + Game.Num(value) + suffix;
        label.Text = text;
        box.Has = true;
        box.Value = value;
        box.Prefix = prefix;
        box.Suffix = suffix;
        box.Text = label.Text;
    }

    private sealed class Box
    {
        public bool Has;
        public int Value;
        public string Prefix = "";
        public string Suffix = "";
        public string Text = "";
    }
}
