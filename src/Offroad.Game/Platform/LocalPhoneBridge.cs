using System.Collections.Concurrent;
using Offroad.Engine;
using Offroad.Engine.Services;

namespace Offroad.Game.Platform;

/// <summary>
/// The phone bridge on a desktop: the activity's UI thread is a worker of its own, and a toast is a
/// short message at the bottom of the window, put there by the main thread.
/// </summary>
public sealed class LocalPhoneBridge : IPhoneBridge, IHostBoundService
{
    private readonly LocalActivity _activity;
    private GameHost? _host;
    private int _openClasses;

    public LocalPhoneBridge() => _activity = new LocalActivity(this);

    /// <summary>The platform's UI thread.</summary>
    public SdkCallbackThread UiThread { get; } = new();

    /// <summary>Every toast shown so far, in order, with its length.</summary>
    public ConcurrentQueue<(string Text, ToastLength Length)> Toasts { get; } = new();

    /// <summary>Handles on the toast class not yet released.</summary>
    public int OpenClassHandles => Volatile.Read(ref _openClasses);

    public IPhoneActivity? CurrentActivity => _host is null ? null : _activity;

    public void Bind(GameHost host)
    {
        _host = host;
        UiThread.Log = host.Log;
    }

    public IToastClass OpenToastClass()
    {
        Interlocked.Increment(ref _openClasses);
        return new ToastClass(this);
    }

    private void ShowToast(string text, ToastLength length)
    {
        Toasts.Enqueue((text, length));
        var host = _host;
        host?.MainThread.Post(() => StandInToast.Show(host, text, length == ToastLength.Long ? 3.5f : 2f));
    }

    private sealed class LocalActivity(LocalPhoneBridge bridge) : IPhoneActivity
    {
        public void RunOnUiThread(Action task) => bridge.UiThread.Post(task);

        public string PackageName => bridge._host?.Services.ApplicationId ?? "";
    }

    private sealed class ToastClass(LocalPhoneBridge bridge) : IToastClass
    {
        private bool _released;

        public IToast MakeText(IPhoneActivity context, string text, ToastLength length)
        {
            ObjectDisposedException.ThrowIf(_released, this);
            ArgumentNullException.ThrowIfNull(context);
            return new Toast(bridge, text ?? "", length);
        }

        public void Dispose()
        {
            if (_released) return;
            _released = true;
            Interlocked.Decrement(ref bridge._openClasses);
        }
    }

    private sealed class Toast(LocalPhoneBridge bridge, string text, ToastLength length) : IToast
    {
        public void Show() => bridge.ShowToast(text, length);
    }
}
