namespace Offroad.Engine.Diagnostics;

public enum LogLevel
{
    Trace,
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(double GameTime, LogLevel Level, string Message);

/// <summary>Where log entries go: stderr, a file, a test's list.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// The host's log at three levels (plus trace lines for scene loads and the like, shown with
/// --trace). Entries are stamped with the game time.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = [];
    private readonly Func<double> _clock;
    private readonly Lock _lock = new();

    public Log(Func<double> clock) => _clock = clock;

    public void AddSink(ILogSink sink)
    {
        lock (_lock) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_lock) _sinks.Remove(sink);
    }

    public void Trace(string message) => Write(LogLevel.Trace, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(_clock(), level, message);
        lock (_lock)
        {
            foreach (var sink in _sinks) sink.Write(entry);
        }
    }

    /// <summary>"[  2.02] scene menu": the form --trace prints and tests read.</summary>
    public static string Format(in LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => "",
        };
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{entry.GameTime,6:0.00}] {level}{entry.Message}");
    }
}

/// <summary>Keeps entries in memory; tests read them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _lock = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock) return [.. _entries];
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (_lock) _entries.Add(entry);
    }

    public bool Contains(LogLevel level, string fragment) =>
        Entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_lock) _entries.Clear();
    }
}

/// <summary>Writes formatted entries to a text writer (stderr, a log file), from a minimum level.</summary>
public sealed class TextLogSink(TextWriter writer, LogLevel minimum, bool autoFlush = true) : ILogSink
{
    public void Write(in LogEntry entry)
    {
        if (entry.Level < minimum) return;
        writer.WriteLine(Log.Format(entry));
        if (autoFlush) writer.Flush();
    }
}
