using Hanmo.Platform;

namespace Hanmo.Desktop.Audio;

/// <summary>
/// Opens the pieces' files for the mixer, each looked over first; a piece whose file is missing
/// or damaged is logged the first time it is asked for, and is silence every time.
/// </summary>
public sealed class MusicFiles(AssetFolder folder, int rate)
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public IMusicSource? Open(string piece)
    {
        var file = folder.MusicFile(piece);
        var reader = QoaReader.Open(file, rate, out var problem);
        if (reader == null && _reported.Add(piece))
            GameLog.Error($"{piece} cannot be played ({problem}): {file}; the game plays on without this music");
        return reader;
    }
}
