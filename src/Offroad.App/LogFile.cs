using Offroad.Engine.Diagnostics;

namespace Offroad.App;

/// <summary>The log file beside the store; the previous run's log is kept once.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly StreamWriter _writer;

    private LogFile(StreamWriter writer, LogLevel minimum)
    {
        _writer = writer;
        Sink = new TextLogSink(writer, minimum);
    }

    public ILogSink Sink { get; }

    /// <summary>Opens the log file, or returns null with the reason when it cannot be written.</summary>
    public static LogFile? TryOpen(string folder, LogLevel minimum, out string? problem)
    {
        problem = null;
        var path = Path.Combine(folder, DataDirectory.LogFileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, DataDirectory.PreviousLogFileName), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new LogFile(new StreamWriter(stream), minimum);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Cannot write the log file '{path}': {e.Message}";
            return null;
        }
    }

    public void Dispose() => _writer.Dispose();
}
