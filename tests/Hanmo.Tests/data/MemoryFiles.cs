using Hanmo.Platform;

namespace Hanmo.Tests.Data;

/// <summary>
/// Files held in memory by location. Records every location asked for; a location it does not
/// hold fails like a missing file, and one marked pending stays unfinished until completed.
/// </summary>
internal sealed class MemoryFiles : IFileSource
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);

    public List<string> Requested { get; } = new();

    public List<FileRequest> Requests { get; } = new();

    public MemoryFiles Add(string location, string text)
    {
        _files[location] = text;
        return this;
    }

    public MemoryFiles Hold(string location)
    {
        _pending.Add(location);
        return this;
    }

    public FileRequest Request(string location)
    {
        Requested.Add(location);
        var request = new FileRequest(location);
        Requests.Add(request);
        if (_pending.Contains(location)) return request;
        if (_files.TryGetValue(location, out var text)) request.Complete(text);
        else request.Fail("no such file");
        return request;
    }
}
