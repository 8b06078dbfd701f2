namespace Offroad.Game.Platform;

/// <summary>How long a toast stays on screen.</summary>
public enum ToastLength
{
    Short = 0,
    Long = 1,
}

/// <summary>
/// The phone platform as the host's bridge exposes it: the current activity, its UI thread, toasts
/// and the application's package name.
/// </summary>
public interface IPhoneBridge
{
    /// <summary>The activity in front; none while the game has no window.</summary>
    IPhoneActivity? CurrentActivity { get; }

    /// <summary>Opens the bridge's handle on the toast class; dispose it when done, also after a failure.</summary>
    IToastClass OpenToastClass();
}

public interface IPhoneActivity
{
    /// <summary>Runs a task on the platform's UI thread (not the game's main thread); does not wait.</summary>
    void RunOnUiThread(Action task);

    /// <summary>The application's package name, read from the activity's application context.</summary>
    string PackageName { get; }
}

public interface IToastClass : IDisposable
{
    IToast MakeText(IPhoneActivity context, string text, ToastLength length);
}

public interface IToast
{
    void Show();
}
