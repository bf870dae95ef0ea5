namespace Hanmo.Platform;

/// <summary>Reads a shipped file by location; the host decides how (disk, memory, a worker).</summary>
public interface IFileSource
{
    /// <summary>Starts a read; the request reports done when the text has arrived or the read failed.</summary>
    FileRequest Request(string location);
}

/// <summary>A pending read of a local file. A failed read finishes with no text and an error.</summary>
public sealed class FileRequest : IWaitable
{
    private volatile bool _done;

    public FileRequest(string location) => Location = location;

    public string Location { get; }

    public bool IsDone => _done;

    /// <summary>The fetched text; empty while not done or after a failure.</summary>
    public string Text { get; private set; } = "";

    public string? Error { get; private set; }

    public void Complete(string text)
    {
        Text = text;
        _done = true;
    }

    public void Fail(string error)
    {
        Error = error;
        Text = "";
        _done = true;
    }
}
