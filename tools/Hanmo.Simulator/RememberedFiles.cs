using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Simulator;

/// <summary>
/// The shipped files as every game of a run reads them: each is read from the disk once and
/// its text handed to the later games at once, as the disk would. A read that fails is not
/// remembered, so it fails the same way, with its message, every time.
/// </summary>
public sealed class RememberedFiles : IFileSource
{
    private readonly LocalFileSource _disk = new(onWorker: false);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    public FileRequest Request(string location)
    {
        if (_texts.TryGetValue(location, out var text))
        {
            var known = new FileRequest(location);
            known.Complete(text);
            return known;
        }
        var request = _disk.Request(location);
        if (request.IsDone && request.Error == null) _texts[location] = request.Text;
        return request;
    }
}
