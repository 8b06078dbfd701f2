namespace Offroad.Engine.Services;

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
