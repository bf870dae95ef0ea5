using Hanmo.Platform;

namespace Hanmo.Desktop.Script;

/// <summary>
/// Plays script steps between frames: every step up to the next wait runs at once, and a wait
/// lets real frames pass until its time is spent.
/// </summary>
public sealed class ScriptRunner
{
    private readonly IReadOnlyList<ScriptStep> _steps;
    private int _next;
    private double _waitLeft;

    public ScriptRunner(IReadOnlyList<ScriptStep> steps) => _steps = steps;

    public bool Finished => _next >= _steps.Count && _waitLeft <= 0;

    /// <summary>Called once between frames with the real time the last frame took.</summary>
    public void Advance(double dt, IScriptTarget target)
    {
        if (_waitLeft > 0)
        {
            _waitLeft -= dt;
            if (_waitLeft > 0) return;
        }
        while (_next < _steps.Count)
        {
            var step = _steps[_next++];
            switch (step)
            {
                case ScriptStep.Wait w:
                    // Even "wait 0" lets one frame run.
                    _waitLeft = Math.Max(w.Seconds, 1e-9);
                    return;
                case ScriptStep.Click c:
                    var result = target.Click(c.Path);
                    if (result != ClickResult.Pressed)
                        GameLog.Warning($"script line {c.Line}: click {ScriptParser.Quote(c.Path)} did nothing ({result})");
                    break;
                case ScriptStep.Point p:
                    if (!target.Point(p.Path)) GameLog.Warning($"script line {p.Line}: point {ScriptParser.Quote(p.Path)}: no such node is shown");
                    break;
                case ScriptStep.Key k:
                    target.PressKey(k.Chord);
                    break;
                case ScriptStep.Screenshot s:
                    target.Screenshot(s.File);
                    break;
                case ScriptStep.Dump d:
                    target.Dump(d.File);
                    break;
                case ScriptStep.Quit:
                    target.Quit();
                    return;
            }
        }
    }
}
