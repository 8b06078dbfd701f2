namespace Offroad.Engine.Services;

/// <summary>Local and UTC wall-clock time, injected so tests can set the date.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
