using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// One line of the status display, "prefix + number + suffix" in its label. The label is found
/// once and the text is rebuilt only when the number changed (or something else wrote the
/// label), so the board's steady fixed step looks up nothing and allocates nothing. A change
/// after the first showing is told to <paramref name="changed"/> with its size.
/// </summary>
internal sealed class StatusLine(LabelPart label, string prefix, string suffix = "", Action<LabelPart, int>? changed = null)
{
    private bool _has;
    private int _value;
    private string _text = "";

    public void Show(int value)
    {
        if (_has && _value == value && ReferenceEquals(_text, label.Text)) return;
        if (_has && _value != value) changed?.Invoke(label, unchecked(value - _value));
        label.Text = prefix + Game.Num(value) + suffix;
        _has = true;
        _value = value;
        _text = label.Text;
    }
}
