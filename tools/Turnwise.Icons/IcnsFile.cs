/*
 * Packs PNGs into one array sized up front; WriteHeader stamps the file's header, then one before
 * each picture.
 */
using System.Buffers.Binary;
using System.Text;

namespace Turnwise.Icons;

/// <summary>A macOS .icns: a run of typed chunks, each holding one PNG picture.</summary>
public static class IcnsFile
{
    private const int ChunkHeaderLength = 8;

    public static byte[] Encode(IReadOnlyList<(string Type, byte[] Png)> pictures)
    {
        // Every length counts its own eight header bytes: PNGs of 100 and 200 bytes give 8 + 108 +
        // 208 = 324.
        var length = ChunkHeaderLength + pictures.Sum(picture => ChunkHeaderLength + picture.Png.Length);
        var icns = new byte[length];
        WriteHeader(icns, 0, "icns", length);
        var offset = ChunkHeaderLength;
        foreach (var (type, png) in pictures)
        {
            WriteHeader(icns, offset, type, ChunkHeaderLength + png.Length);
            png.CopyTo(icns, offset + ChunkHeaderLength);
            offset += ChunkHeaderLength + png.Length;
        }
        return icns;
    }

    private static void WriteHeader(byte[] icns, int offset, string type, int length)
    {
        // A shorter type would leave zero bytes in the field, and a non-ASCII letter would be
        // encoded as a question mark.
        if (type.Length != 4 || !Ascii.IsValid(type))
            throw new ArgumentException($"An .icns type has four ASCII letters, not '{type}'.", nameof(type));
        Encoding.ASCII.GetBytes(type, icns.AsSpan(offset, 4));
        BinaryPrimitives.WriteInt32BigEndian(icns.AsSpan(offset + 4), length);
    }
}
