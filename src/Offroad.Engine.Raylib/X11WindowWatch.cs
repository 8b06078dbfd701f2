using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Offroad.Engine.Raylib;

/// <summary>
/// Keeps the X window system from ending the game. Left alone, the X library ends the process with
/// code 1 on any protocol error, such as the one that follows when another program destroys the
/// game's window, and when the display connection is lost. Here a destroyed window is noted so the
/// frame loop can end the run normally, and a lost connection first gets the chance to save.
/// </summary>
internal static unsafe class X11WindowWatch
{
    private const string LibX11 = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static volatile bool _windowLost;
    private static Action? _connectionLost;
    private static bool _installed;

    /// <summary>True once an X error said the game's window no longer exists.</summary>
    public static bool WindowLost => _windowLost;

    /// <summary>Installs the handlers (X11 desktops only); <paramref name="connectionLost"/> runs before the process ends on a lost display.</summary>
    public static void Install(Action connectionLost)
    {
        _connectionLost = connectionLost;
        _windowLost = false;
        if (_installed || !OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        try
        {
            XSetErrorHandler(&OnError);
            XSetIOErrorHandler(&OnConnectionLost);
            _installed = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not an X11 desktop after all: nothing to guard.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, IntPtr errorEvent)
    {
        // XErrorEvent: int type; Display* display; XID resourceid; unsigned long serial; unsigned char error_code; ...
        var code = Marshal.ReadByte(errorEvent, 4 * IntPtr.Size);
        if (code is BadWindow or BadDrawable) _windowLost = true;
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(IntPtr display)
    {
        // The X library ends the process when this returns; save first, then end it as a normal close.
        try
        {
            _connectionLost?.Invoke();
        }
        finally
        {
            Environment.Exit(0);
        }
        return 0;
    }

    [DllImport(LibX11)]
    private static extern IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [DllImport(LibX11)]
    private static extern IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);
}
