using Hanmo.Platform;

namespace Hanmo.Desktop.Storage;

/// <summary>
/// One running game per data folder: an exclusive lock, held by the operating system, on
/// hanmo.lock in the folder, so a second start cannot write the same save. The lock goes with
/// the process, however it ends.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "hanmo.lock";

    /// <summary>The error a file gets when another process holds its lock.</summary>
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream? _file;

    private InstanceLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the folder's lock; null when another process holds it. A folder that cannot be
    /// written gives a lock that holds nothing: the game then runs as it would without saves.
    /// </summary>
    public static InstanceLock? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            using (var w = new StreamWriter(file, leaveOpen: true)) w.WriteLine(Environment.ProcessId);
            return new InstanceLock(file);
        }
        catch (IOException e) when (e.HResult == SharingViolation)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"the data folder cannot be locked ({e.Message}); a second copy of the game would not be stopped");
            return new InstanceLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
