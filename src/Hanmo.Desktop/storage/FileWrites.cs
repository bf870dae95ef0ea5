namespace Hanmo.Desktop.Storage;

/// <summary>
/// Tells a file write that the system refused: a full disk or a folder that cannot be written
/// answers IOException or UnauthorizedAccessException, a file that would pass the size limit
/// set for the process ArgumentOutOfRangeException. Each is logged where it happens and the
/// game goes on.
/// </summary>
internal static class FileWrites
{
    public static bool Refused(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException;
}
