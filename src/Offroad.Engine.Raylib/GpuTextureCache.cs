/*
 * Maps each engine texture to its copy on the GPU, together with the version that was uploaded.
 * Get returns the copy at once while the versions agree, rewrites its pixels when they differ, and
 * creates it on first sight. An entry stays until Dispose, which must run while the window is
 * still open.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Offroad.Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Offroad.Engine.Raylib;

/// <summary>Pictures on the GPU: uploaded on first use and again whenever the picture's version moves on.</summary>
internal sealed class GpuTextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    public unsafe RlTexture Get(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            // Same size: refresh the pixels in place, no new texture object.
            fixed (byte* p = texture.Pixels) UpdateTexture(entry.Gpu, p);
            _entries[texture] = entry with { Version = texture.Version };
            return entry.Gpu;
        }
        RlTexture gpu;
        // The image only borrows the managed array, so the pixels stay pinned until the upload
        // returns, and the image must not be unloaded.
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = LoadTextureFromImage(image);
        }
        // Filter and wrap are set at creation; a version refresh replaces pixels alone.
        SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        SetTextureWrap(gpu, TextureWrap.Repeat);
        _entries[texture] = new Entry(texture.Version, gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) UnloadTexture(e.Gpu);
        _entries.Clear();
    }

    private readonly record struct Entry(int Version, RlTexture Gpu);
}
