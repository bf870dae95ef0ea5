using Hanmo.Desktop.Input;

namespace Hanmo.Desktop.Script;

/// <summary>One line of a play script, with the line number it came from.</summary>
public abstract record ScriptStep(int Line)
{
    public sealed record Click(int Line, string Path) : ScriptStep(Line);
    public sealed record Point(int Line, string Path) : ScriptStep(Line);
    public sealed record Key(int Line, string Name, KeyChord Chord) : ScriptStep(Line);
    public sealed record Wait(int Line, double Seconds) : ScriptStep(Line);
    public sealed record Screenshot(int Line, string File) : ScriptStep(Line);
    public sealed record Dump(int Line, string File) : ScriptStep(Line);
    public sealed record Quit(int Line) : ScriptStep(Line);
}
