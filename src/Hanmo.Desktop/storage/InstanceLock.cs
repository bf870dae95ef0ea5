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

    private readonly FileStream? _file;

    private InstanceLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the folder's lock; null when another process holds it. A folder that cannot be
    /// written gives a lock that holds nothing: the game then runs as it would without saves.
    /// </summary>
    public static InstanceLock? Take(string folder) => Take(folder, out _);

    /// <summary>
    /// As <see cref="Take(string)"/>; when the lock can never be taken, null with the reason in
    /// <paramref name="problem"/>: a folder named like the lock file would let a second copy
    /// write the same save, so the game does not start at all.
    /// </summary>
    public static InstanceLock? Take(string folder, out string? problem)
    {
        problem = null;
        var path = Path.Combine(folder, FileName);
        if (Directory.Exists(path))
        {
            problem = $"{path} is a folder, where the game keeps the file that stops a second copy writing the same save; "
                + "move it away and start the game again";
            return null;
        }
        // On macOS the open itself takes the lock; elsewhere the open is shared and a lock of
        // its own follows, so a second copy gets as far as the lock and no further.
        var macOS = OperatingSystem.IsMacOS();
        FileStream file;
        try
        {
            Directory.CreateDirectory(folder);
            // Unbuffered, so a note the disk refused is not tried again when the lock is let go.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, macOS ? FileShare.None : FileShare.ReadWrite,
                bufferSize: 0);
        }
        catch (IOException) when (macOS && File.Exists(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"the data folder cannot be locked ({e.Message}); a second copy of the game would not be stopped");
            return new InstanceLock(null);
        }
        if (!macOS)
        {
            try
            {
                file.Lock(0, 1);
            }
            catch (IOException)
            {
                file.Dispose();
                return null;
            }
        }
        // The process number is only a note for whoever looks at the folder; the lock is what
        // counts, so a full disk that refuses the note still leaves the lock held.
        try
        {
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
        }
        catch (Exception e) when (FileWrites.Refused(e))
        {
            GameLog.Warning($"the lock file {path} cannot be written ({e.Message}); the lock is held all the same");
        }
        return new InstanceLock(file);
    }

    public void Dispose() => _file?.Dispose();
}
