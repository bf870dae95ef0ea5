using Hanmo.Platform;

namespace Hanmo.Tests.Support;

/// <summary>The music as the game asks for it: each request a line, "board" for a piece from its start, "board resumed" for one taken up where it was left.</summary>
internal sealed class RecordedMusic : IMusicOutput
{
    public List<string> Asked { get; } = new();

    public void Play(string piece, bool loops, bool resume) =>
        Asked.Add(piece["music/".Length..] + (resume ? " resumed" : ""));

    public void Stop() => Asked.Add("stop");

    public bool Ducked { get; set; }

    public bool Paused { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>The requests made since the last call.</summary>
    public string[] Take()
    {
        var asked = Asked.ToArray();
        Asked.Clear();
        return asked;
    }
}
