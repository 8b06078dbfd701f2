using System.Runtime.InteropServices;

namespace Offroad.Engine.Raylib;

/// <summary>
/// GL's flush, which the window library does not wrap: it starts the rasteriser on what was
/// submitted without waiting for it. Looked up once in the GL library the window already loaded;
/// where it cannot be found, flushing does nothing and frames are rasterised at the swap as before.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Now()
    {
        if (Flush != null) Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in (ReadOnlySpan<string>)["libGL.so.1", "libGL.so", "libOpenGL.so.0"])
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "glFlush", out var address)) return (delegate* unmanaged<void>)address;
        }
        return null;
    }
}
