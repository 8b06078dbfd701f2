using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Offroad.Engine.Raylib;

/// <summary>Saves what the open frame shows, UI included, to a PNG at exactly the path given.</summary>
internal static class Screenshot
{
    public static bool TrySave(string path, out string? problem)
    {
        problem = null;
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // 2D shapes and text still wait in the draw batch until it is flushed.
            Rlgl.DrawRenderBatchActive();
            var image = LoadImageFromScreen();
            try
            {
                if (!IsImageValid(image))
                {
                    problem = "the screen could not be read";
                    return false;
                }
                if (!ExportImage(image, full))
                {
                    problem = $"writing {full} failed";
                    return false;
                }
            }
            finally
            {
                UnloadImage(image);
            }
            return File.Exists(full) || Fail($"{full} was not written", out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static bool Fail(string message, out string? problem)
    {
        problem = message;
        return false;
    }
}
