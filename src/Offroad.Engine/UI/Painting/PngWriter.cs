/*
 * Encodes pixels as the PNG signature followed by IHDR, IDAT and IEND chunks, in that order. The
 * compressed rows are built in memory first, because a chunk's length precedes its data. Nothing
 * is kept between calls, and a caller's stream stays open.
 */
using System.IO.Compression;
using Offroad.Engine.Rendering;

namespace Offroad.Engine.UI.Painting;

/// <summary>Writes a texture as an RGBA PNG (art previews, screenshots of painted pictures).</summary>
public static class PngWriter
{
    public static void Write(Texture2D texture, string path)
    {
        using var file = File.Create(path);
        Write(texture, file);
    }

    public static void Write(Texture2D texture, Stream output)
    {
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBig(header, 0, (uint)texture.Width);
        WriteBig(header, 4, (uint)texture.Height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        Chunk(output, "IHDR", header);

        using var raw = new MemoryStream();
        // Disposed before raw is read, so that the last compressed block and the zlib checksum are
        // in it; leaveOpen keeps raw usable.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = texture.Width * 4;
            for (var y = 0; y < texture.Height; y++)
            {
                z.WriteByte(0); // no filter
                // Rows go out in array order, which PNG shows top to bottom; at width 2, row 1 is
                // bytes 8 to 15.
                z.Write(texture.Pixels, y * row, row);
            }
        }
        Chunk(output, "IDAT", raw.ToArray());
        Chunk(output, "IEND", []);
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var len = new byte[4];
        // Counts the data alone, while the CRC also covers the type.
        WriteBig(len, 0, (uint)data.Length);
        output.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        var crc = Crc(typeBytes, data);
        var crcBytes = new byte[4];
        WriteBig(crcBytes, 0, crc);
        output.Write(crcBytes);
    }

    /// <summary>
    /// PNG integers are big-endian: 258 becomes 0, 0, 1, 2.
    /// </summary>
    private static void WriteBig(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }

    private static uint Crc(byte[] type, byte[] data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in type) c = Step(c, b);
        foreach (var b in data) c = Step(c, b);
        return c ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Shifts out eight bits, lowest first, folding in the reflected CRC-32 polynomial after each
    /// 1.
    /// </summary>
    private static uint Step(uint c, byte b)
    {
        c ^= b;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }
}
