using Offroad.Engine.Diagnostics;

namespace Offroad.App;

/// <summary>
/// The log file beside the store; the previous run's log is kept once. A log that cannot be
/// written (a full disk, a removed drive) never stops the game: the first failure is said once on
/// stderr and the file is given up for the rest of the run.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private readonly TextWriter _writer;
    private readonly TextWriter _complaints;
    private readonly string _path;
    private readonly LogLevel _minimum;
    private bool _broken;

    internal LogFile(TextWriter writer, string path, LogLevel minimum, TextWriter complaints)
    {
        _writer = writer;
        _path = path;
        _minimum = minimum;
        _complaints = complaints;
        Sink = new GuardedSink(this);
    }

    public ILogSink Sink { get; }

    /// <summary>True once a write failed and the file was given up.</summary>
    public bool Broken => _broken;

    /// <summary>Opens the log file, or returns null with the reason when it cannot be written.</summary>
    public static LogFile? TryOpen(string folder, LogLevel minimum, TextWriter complaints, out string? problem)
    {
        problem = null;
        var path = Path.Combine(folder, DataDirectory.LogFileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, DataDirectory.PreviousLogFileName), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new LogFile(new StreamWriter(stream), path, minimum, complaints);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Cannot write the log file '{path}': {e.Message}";
            return null;
        }
    }

    private void Write(in LogEntry entry)
    {
        if (_broken || entry.Level < _minimum) return;
        try
        {
            _writer.WriteLine(Log.Format(entry));
            _writer.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException)
        {
            GiveUp(e);
        }
    }

    private void GiveUp(Exception e)
    {
        _broken = true;
        try
        {
            _complaints.WriteLine($"offroad: the log file '{_path}' cannot be written ({e.Message}); the game goes on and logs to stderr only.");
            _complaints.Flush();
        }
        catch (IOException)
        {
        }
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // What is still buffered cannot go anywhere either.
        }
    }

    public void Dispose()
    {
        if (_broken) return;
        try
        {
            _writer.Dispose();
        }
        catch (IOException e)
        {
            GiveUp(e);
        }
    }

    private sealed class GuardedSink(LogFile file) : ILogSink
    {
        public void Write(in LogEntry entry) => file.Write(entry);
    }
}
