namespace Offroad.App;

/// <summary>What the command line asked for.</summary>
internal sealed record AppOptions
{
    public string? StartScene { get; init; }
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public double? Seconds { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Trace { get; init; }
    public bool Stats { get; init; }
    public string? FrameLogPath { get; init; }
    public bool EmulatePhone { get; init; }
    public bool Mute { get; init; }
    public bool FullScreen { get; init; }
    public string? InputScriptPath { get; init; }

    /// <summary>Developer switch: hammer the store with commits until killed (the crash-safety test uses it).</summary>
    public bool StoreWriteLoop { get; init; }
}
