namespace Hanmo.Platform;

/// <summary>Where log lines go: the host's console and file, or a test's list.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

public enum LogLevel { Info, Warning, Error }

/// <summary>The game's plain-text log.</summary>
public static class GameLog
{
    private static ILogSink _sink = new ConsoleLogSink();

    public static ILogSink Sink
    {
        get => _sink;
        set => _sink = value ?? new ConsoleLogSink();
    }

    public static void Info(string line) => _sink.Write(LogLevel.Info, line);
    public static void Warning(string line) => _sink.Write(LogLevel.Warning, line);
    public static void Error(string line) => _sink.Write(LogLevel.Error, line);
}

/// <summary>Writes every line to standard error, errors marked.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line) =>
        Console.Error.WriteLine(level == LogLevel.Info ? line : $"[{level}] {line}");
}

/// <summary>Keeps every line in memory, for tests and for the on-screen notices.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Line)> Lines => _lines;

    public IEnumerable<string> Texts => _lines.Select(l => l.Line);

    public void Write(LogLevel level, string line) => _lines.Add((level, line));

}
