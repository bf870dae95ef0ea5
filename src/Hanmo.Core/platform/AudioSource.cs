namespace Hanmo.Platform;

/// <summary>A sound that a controller plays by name; the host decides whether anything is heard.</summary>
public sealed class AudioSource
{
    private readonly Node _node;

    internal AudioSource(Node node, string clip)
    {
        _node = node;
        Clip = clip;
    }

    /// <summary>Resource path of the clip, such as "sounds/btn".</summary>
    public string Clip { get; }

    public int PlayCount { get; private set; }

    public void Play()
    {
        PlayCount++;
        Engine.Current?.PlaySound(_node.Name, Clip);
    }
}
