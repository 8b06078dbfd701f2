using System.Globalization;
using System.Numerics;

namespace Offroad.Engine.Input;

/// <summary>What one line of an input script does.</summary>
public enum InputScriptAction
{
    KeyDown,
    KeyUp,
    HoldKey,
    Tap,
    Hold,
    TapUi,
    HoldUi,
}

/// <summary>One timed line of an input script; <see cref="Time"/> is seconds of game clock since start.</summary>
public sealed record InputScriptEvent(int Line, double Time, InputScriptAction Action)
{
    public Key Key { get; init; }
    public Vector2 Point { get; init; }
    public string ObjectName { get; init; } = "";
    public double Duration { get; init; }
}

/// <summary>A line of an input script that cannot be understood, or a file that cannot be read.</summary>
public sealed class InputScriptException(string message, int lineNumber) : Exception(message)
{
    /// <summary>1-based line of the fault; 0 when the file itself could not be read.</summary>
    public int LineNumber { get; } = lineNumber;
}

/// <summary>
/// Timed input for replaying a run: one event per line, "TIME COMMAND ARGS", times in seconds of the
/// game clock, '#' starts a comment. Commands:
/// key-down KEY, key-up KEY, hold-key SECONDS KEY, tap X Y, hold SECONDS X Y, tap-ui NAME, hold-ui SECONDS NAME.
/// </summary>
public sealed class InputScript
{
    public const string Usage =
        "key-down KEY | key-up KEY | hold-key SECONDS KEY | tap X Y | hold SECONDS X Y | tap-ui NAME | hold-ui SECONDS NAME";

    private InputScript(List<InputScriptEvent> events) => Events = events;

    /// <summary>Events in time order (lines with the same time keep their file order).</summary>
    public IReadOnlyList<InputScriptEvent> Events { get; }

    /// <summary>Far above any hand-written or recorded run; an endless source (a device, a pipe) stops here.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    public static InputScript Load(string path)
    {
        string text;
        try
        {
            text = ReadLimited(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new InputScriptException($"{path}: cannot read the input script: {e.Message}", 0);
        }
        return Parse(text, path);
    }

    /// <summary>Reads at most <see cref="MaxFileBytes"/>; the file's stated length is not trusted (devices and pipes have none).</summary>
    private static string ReadLimited(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        var buffer = new byte[64 * 1024];
        using var bytes = new MemoryStream();
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (bytes.Length + read > MaxFileBytes)
                throw new InputScriptException($"{path}: the input script is larger than {MaxFileBytes / (1024 * 1024)} MiB; it is not read", 0);
            bytes.Write(buffer, 0, read);
        }
        bytes.Position = 0;
        using var reader = new StreamReader(bytes, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public static InputScript Parse(string text, string source = "input script")
    {
        var events = new List<InputScriptEvent>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var raw = lines[i].TrimEnd('\r');
            var hash = raw.IndexOf('#');
            var content = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (content.Length == 0) continue;
            try
            {
                events.Add(ParseLine(i + 1, content));
            }
            catch (FormatException e)
            {
                throw new InputScriptException($"{source} line {i + 1}: {e.Message}: \"{raw.Trim()}\"", i + 1);
            }
        }
        // A stable sort: same-time lines keep the order they were written in.
        return new InputScript([.. events.OrderBy(e => e.Time)]);
    }

    private static InputScriptEvent ParseLine(int line, string content)
    {
        var parts = content.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw new FormatException($"expected \"TIME COMMAND ...\" with a command of: {Usage}");
        var time = Number(parts[0], "time", allowZero: true);
        var command = parts[1].ToLowerInvariant();
        var args = parts[2..];
        return command switch
        {
            "key-down" => new InputScriptEvent(line, time, InputScriptAction.KeyDown) { Key = KeyOf(Exactly(args, 1, "key-down KEY")[0]) },
            "key-up" => new InputScriptEvent(line, time, InputScriptAction.KeyUp) { Key = KeyOf(Exactly(args, 1, "key-up KEY")[0]) },
            "hold-key" => HoldKey(line, time, Exactly(args, 2, "hold-key SECONDS KEY")),
            "tap" => new InputScriptEvent(line, time, InputScriptAction.Tap) { Point = PointOf(Exactly(args, 2, "tap X Y"), 0) },
            "hold" => Hold(line, time, Exactly(args, 3, "hold SECONDS X Y")),
            "tap-ui" => new InputScriptEvent(line, time, InputScriptAction.TapUi) { ObjectName = NameOf(content, 2, "tap-ui NAME") },
            "hold-ui" => new InputScriptEvent(line, time, InputScriptAction.HoldUi)
            {
                Duration = Number(AtLeast(args, 2, "hold-ui SECONDS NAME")[0], "duration", allowZero: false),
                ObjectName = NameOf(content, 3, "hold-ui SECONDS NAME"),
            },
            _ => throw new FormatException($"unknown command '{parts[1]}' (commands: {Usage})"),
        };
    }

    private static InputScriptEvent HoldKey(int line, double time, string[] args) =>
        new(line, time, InputScriptAction.HoldKey) { Duration = Number(args[0], "duration", allowZero: false), Key = KeyOf(args[1]) };

    private static InputScriptEvent Hold(int line, double time, string[] args) =>
        new(line, time, InputScriptAction.Hold) { Duration = Number(args[0], "duration", allowZero: false), Point = PointOf(args, 1) };

    private static string[] Exactly(string[] args, int count, string usage) =>
        args.Length == count ? args : throw new FormatException($"expected \"TIME {usage}\"");

    private static string[] AtLeast(string[] args, int count, string usage) =>
        args.Length >= count ? args : throw new FormatException($"expected \"TIME {usage}\"");

    /// <summary>An object name is the rest of the line after the fields before it, so names may hold spaces.</summary>
    private static string NameOf(string content, int fieldsBefore, string usage)
    {
        var rest = content.AsSpan();
        for (var f = 0; f < fieldsBefore; f++)
        {
            rest = rest.TrimStart();
            var end = rest.IndexOfAny(' ', '\t');
            rest = end < 0 ? [] : rest[end..];
        }
        var name = rest.Trim().ToString();
        return name.Length > 0 ? name : throw new FormatException($"expected \"TIME {usage}\"");
    }

    private static double Number(string text, string what, bool allowZero)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
            throw new FormatException($"{what} '{text}' is not a number");
        if (value < 0 || (!allowZero && value == 0)) throw new FormatException($"{what} '{text}' must be {(allowZero ? "0 or more" : "more than 0")}");
        return value;
    }

    private static Vector2 PointOf(string[] args, int first)
    {
        float Coordinate(string s, string axis) =>
            float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
                ? v
                : throw new FormatException($"{axis} '{s}' is not a number");
        return new Vector2(Coordinate(args[first], "x"), Coordinate(args[first + 1], "y"));
    }

    private static Key KeyOf(string text)
    {
        // Enum parsing would also take "7" or "A,B"; only a key's own name is a key.
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && string.Equals(key.ToString(), text, StringComparison.OrdinalIgnoreCase)) return key;
        throw new FormatException($"unknown key '{text}' (keys: {string.Join(' ', Enum.GetNames<Key>().Skip(1))})");
    }
}
