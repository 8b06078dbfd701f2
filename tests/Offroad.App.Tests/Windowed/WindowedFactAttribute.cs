namespace Offroad.App.Tests.Windowed;

/// <summary>A test that opens a real window: on the display there is, else under xvfb-run; skipped only when neither exists.</summary>
public sealed class WindowedFactAttribute : FactAttribute
{
    public WindowedFactAttribute()
    {
        if (!WindowedRun.CanRun)
            Skip = "Needs a display or xvfb-run (install the xvfb package) to open the game window.";
    }
}
