using System.Globalization;

namespace Offroad.Engine.Services;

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
