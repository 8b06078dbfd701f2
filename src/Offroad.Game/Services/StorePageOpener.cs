using Offroad.Engine;
using Offroad.Game.Platform;

namespace Offroad.Game.Services;

/// <summary>
/// Opens a store page through the host's URL handler; where there is none, the address is put on
/// screen so the player can still go there.
/// </summary>
public static class StorePageOpener
{
    public const float ToastSeconds = 5f;

    /// <summary>True when a handler took the address.</summary>
    public static bool Open(GameHost host, Uri url)
    {
        if (host.Services.UrlOpener.Open(url)) return true;
        host.Log.Warning($"No handler opened {url.AbsoluteUri}; the address is shown instead");
        StandInToast.Show(host, url.AbsoluteUri, ToastSeconds);
        return false;
    }
}
