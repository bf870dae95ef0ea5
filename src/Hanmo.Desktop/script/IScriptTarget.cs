using Hanmo.Desktop.Input;
using Hanmo.Platform;

namespace Hanmo.Desktop.Script;

/// <summary>What a play script acts on: the running window.</summary>
public interface IScriptTarget
{
    ClickResult Click(string path);

    /// <summary>Moves the pointer over the centre of the shown node at the path; false when none is shown.</summary>
    bool Point(string path);
    void PressKey(KeyChord chord);
    void Screenshot(string file);
    void Dump(string file);
    void Quit();
}
