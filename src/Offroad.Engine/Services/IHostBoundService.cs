namespace Offroad.Engine.Services;

/// <summary>
/// A registered service that needs the host it serves (to post to its main thread or put a
/// picture on screen). The host hands itself over once it exists; later registrations at once.
/// </summary>
public interface IHostBoundService
{
    void Bind(GameHost host);
}
