using System.Globalization;

namespace Offroad.Engine.Services;

/// <summary>What the host reports itself as; paths the game keeps for the phone check this.</summary>
public enum HostPlatform
{
    Desktop,
    Phone,
}

/// <summary>Local and UTC wall-clock time, injected so tests can set the date.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that only moves when told: tests.</summary>
public sealed class ManualClock(DateTime utcNow) : IClock
{
    public DateTime UtcNow { get; set; } = utcNow;
    public DateTime Now => UtcNow.ToLocalTime();
    public void Advance(TimeSpan by) => UtcNow += by;
}

/// <summary>
/// A wall clock that runs with the host's unscaled game time from the moment it was made. Headless
/// runs go through frames far faster than real time; with this clock a time shown or stored by
/// the game still agrees with the game time that passed (100 s of play read as 100 s).
/// </summary>
public sealed class GameTimeClock : IClock, IHostBoundService
{
    private readonly DateTime _startUtc;
    private GameHost? _host;

    public GameTimeClock() : this(DateTime.UtcNow) { }

    public GameTimeClock(DateTime startUtc) =>
        _startUtc = startUtc.Kind == DateTimeKind.Local ? startUtc.ToUniversalTime() : DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    public DateTime UtcNow => _startUtc + TimeSpan.FromSeconds(_host?.Time.UnscaledTimeAsDouble ?? 0.0);
    public DateTime Now => UtcNow.ToLocalTime();

    public void Bind(GameHost host) => _host = host;
}

/// <summary>Opens a web address outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/>; false when no handler exists or the address was refused.</summary>
    bool Open(Uri url);
}

/// <summary>Records what would have been opened: headless runs and tests.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<Uri> Opened { get; } = [];
    public bool Available { get; set; } = true;

    public bool Open(Uri url)
    {
        if (!Available) return false;
        Opened.Add(url);
        return true;
    }
}

/// <summary>
/// A registered service that needs the host it serves (to post to its main thread or put a
/// picture on screen). The host hands itself over once it exists; later registrations at once.
/// </summary>
public interface IHostBoundService
{
    void Bind(GameHost host);
}

/// <summary>The services around the frame loop that the host hands to components.</summary>
public sealed class HostServices
{
    public CultureInfo Culture { get; init; } = CultureInfo.CurrentCulture;
    /// <summary>
    /// The date and time the game sees. Unless told otherwise it runs with the host's game clock
    /// (headless runs and tests); a windowed run gives it the system clock.
    /// </summary>
    public IClock Clock { get; init; } = new GameTimeClock();
    public Random Random { get; init; } = new();
    public IUrlOpener UrlOpener { get; init; } = new RecordingUrlOpener();
    public HostPlatform Platform { get; init; } = HostPlatform.Desktop;

    /// <summary>Identifier the application is published under (the phone's package name).</summary>
    public string ApplicationId { get; init; } = "com.example.game";

    private readonly Dictionary<Type, object> _extensions = [];
    private GameHost? _host;

    /// <summary>Registers a service of the game's own (SDK stand-ins and the like) for components to find.</summary>
    public void Register<T>(T service) where T : class
    {
        _extensions[typeof(T)] = service;
        if (_host is not null && service is IHostBoundService bound) bound.Bind(_host);
    }

    internal void BindHost(GameHost host)
    {
        _host = host;
        if (Clock is IHostBoundService clock) clock.Bind(host);
        foreach (var service in _extensions.Values.Distinct())
            if (service is IHostBoundService bound) bound.Bind(host);
    }

    /// <summary>The registered service of type T, or null.</summary>
    public T? Get<T>() where T : class => _extensions.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
