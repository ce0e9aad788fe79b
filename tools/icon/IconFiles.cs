using System.Buffers.Binary;
using System.Text;

namespace Mirudeone.Icon;

/// <summary>The two systems' icon files, each holding the face at the sizes that the system asks for.</summary>
internal static class IconFiles
{
    /// <summary>A Windows .ico: the large size as PNG, the small ones as plain bitmaps, which every reader of the format takes.</summary>
    public static byte[] Windows(IconFace face)
    {
        int[] sides = [16, 24, 32, 48, 64, 256];
        var images = sides.Select(side => side >= 256 ? face.Png(side) : Bitmap(face, side)).ToList();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)sides.Length);
        var offset = 6 + 16 * sides.Length;
        foreach (var (side, image) in sides.Zip(images))
        {
            writer.Write((byte)(side % 256));
            writer.Write((byte)(side % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(image.Length);
            writer.Write(offset);
            offset += image.Length;
        }
        foreach (var image in images) writer.Write(image);
        return file.ToArray();
    }

    /// <summary>A macOS .icns: PNG images from 16 to 512 pixels, each under its type's four letters, in big-endian lengths.</summary>
    public static byte[] Mac(IconFace face)
    {
        (string Type, int Side)[] entries = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];
        var images = entries.Select(entry => (entry.Type, Png: face.Png(entry.Side))).ToList();
        using var file = new MemoryStream();
        WriteChunk(file, "icns", 8 + images.Sum(image => 8 + image.Png.Length));
        foreach (var (type, png) in images)
        {
            WriteChunk(file, type, 8 + png.Length);
            file.Write(png);
        }
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, string type, int length)
    {
        file.Write(Encoding.ASCII.GetBytes(type));
        Span<byte> size = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(size, length);
        file.Write(size);
    }

    /// <summary>
    /// A device-independent bitmap as an icon holds it: a header that gives twice the height, the rows from the bottom up,
    /// then an empty mask.
    /// </summary>
    private static byte[] Bitmap(IconFace face, int side)
    {
        using var picture = face.Draw(side);
        var maskRow = (side + 31) / 32 * 4;
        using var image = new MemoryStream();
        using var writer = new BinaryWriter(image);
        writer.Write(40);
        writer.Write(side);
        writer.Write(side * 2);
        writer.Write((ushort)1);
        writer.Write((ushort)32);
        writer.Write(0);
        writer.Write(side * side * 4 + maskRow * side);
        writer.Write(0L);
        writer.Write(0L);
        var pixels = picture.GetPixelSpan();
        for (var row = side - 1; row >= 0; row--) writer.Write(pixels.Slice(row * side * 4, side * 4));
        writer.Write(new byte[maskRow * side]);
        return image.ToArray();
    }
}
