using System.Text;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Where each character of a line starts on screen, in whole pixels. Each start is the exact
/// pen rounded, except along a run of digits: there every digit takes the same whole number
/// of pixels, so the digits of a number stand evenly at any size (rounding each start alone
/// gives gaps one pixel apart). The exact pen goes on beneath, so the text after a number
/// lands where it would have.
/// </summary>
public struct PixelPen(float start)
{
    private float _exact = start;
    private float _runStart;
    private float _runStep;
    private int _runLength;

    /// <summary>The whole-pixel start of the next character, then the pen moves on by its advance in pixels.</summary>
    public float Next(Rune r, float advance)
    {
        float at;
        if (r.Value is >= '0' and <= '9')
        {
            if (_runLength == 0)
            {
                _runStart = MathF.Round(_exact);
                _runStep = MathF.Round(advance);
            }
            at = _runStart + _runLength * _runStep;
            _runLength++;
        }
        else
        {
            _runLength = 0;
            at = MathF.Round(_exact);
        }
        _exact += advance;
        return at;
    }
}
