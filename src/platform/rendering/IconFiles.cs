using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace ZombieHunt.Platform.Rendering;

/// <summary>
/// A texture as the files desktops take an icon from: PNG, and the Windows (.ico) and macOS (.icns) containers, both
/// of which hold PNG images of several sizes.
/// </summary>
public static class IconFiles
{
    static readonly byte[] PngSignature = [137, 80, 78, 71, 13, 10, 26, 10];
    static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The macOS type of each size a bundle's icon holds as PNG.</summary>
    static readonly (int Size, string Type)[] IcnsTypes = [(16, "icp4"), (32, "icp5"), (64, "icp6"), (128, "ic07"), (256, "ic08"), (512, "ic09"), (1024, "ic10")];

    public static byte[] Png(Texture texture)
    {
        using var file = new MemoryStream();
        file.Write(PngSignature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compressed(texture));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>A Windows icon of the given images, each at most 256 pixels square.</summary>
    public static byte[] Ico(IReadOnlyList<Texture> images)
    {
        var pngs = images.Select(Png).ToArray();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)images.Count);
        int offset = 6 + 16 * images.Count;
        for (int i = 0; i < images.Count; i++)
        {
            if (images[i].Width > 256 || images[i].Height > 256) throw new ArgumentException($"A Windows icon image is at most 256 pixels square, not {images[i].Width}×{images[i].Height}.", nameof(images));
            writer.Write((byte)(images[i].Width % 256)); // 0 stands for 256
            writer.Write((byte)(images[i].Height % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(pngs[i].Length);
            writer.Write(offset);
            offset += pngs[i].Length;
        }
        foreach (var png in pngs) writer.Write(png);
        return file.ToArray();
    }

    /// <summary>A macOS icon of the given square images, each of a size the format names (16 to 1024, powers of two).</summary>
    public static byte[] Icns(IReadOnlyList<Texture> images)
    {
        using var body = new MemoryStream();
        foreach (var image in images)
        {
            int at = Array.FindIndex(IcnsTypes, t => t.Size == image.Width && t.Size == image.Height);
            if (at < 0) throw new ArgumentException($"A macOS icon has no image type for {image.Width}×{image.Height}.", nameof(images));
            byte[] png = Png(image);
            body.Write(Encoding.ASCII.GetBytes(IcnsTypes[at].Type));
            WriteBigEndian(body, png.Length + 8);
            body.Write(png);
        }
        using var file = new MemoryStream();
        file.Write("icns"u8);
        WriteBigEndian(file, (int)body.Length + 8);
        body.WriteTo(file);
        return file.ToArray();
    }

    /// <summary>Each row starts with filter 0: the pixels as they are.</summary>
    static byte[] Compressed(Texture texture)
    {
        using var data = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            int row = texture.Width * 4;
            for (int y = 0; y < texture.Height; y++)
            {
                zlib.WriteByte(0);
                zlib.Write(texture.Pixels, y * row, row);
            }
        }
        return data.ToArray();
    }

    static void Chunk(Stream file, string type, byte[] data)
    {
        WriteBigEndian(file, data.Length);
        byte[] typeAndData = [.. Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typeAndData);
        WriteBigEndian(file, (int)Crc(typeAndData));
    }

    static void WriteBigEndian(Stream file, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        file.Write(bytes);
    }

    static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
