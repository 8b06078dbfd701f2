namespace Offroad.Engine.Services;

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
