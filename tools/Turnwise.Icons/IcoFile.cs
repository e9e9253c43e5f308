/*
 * Lays out a header, a table of fixed-size entries, then the PNG bytes in the same order, so one
 * loop fills both an entry and its picture while a running offset links them.
 */
using System.Buffers.Binary;

namespace Turnwise.Icons;

/// <summary>A Windows .ico holding PNG pictures, as Windows reads them since Vista.</summary>
public static class IcoFile
{
    private const int HeaderLength = 6;
    private const int EntryLength = 16;

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        var length = HeaderLength + EntryLength * pictures.Count + pictures.Sum(picture => picture.Png.Length);
        var ico = new byte[length];
        // Bytes 0 and 1 stay zero from the array's creation, as do bytes 2 and 3 of each entry.
        BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(4), (ushort)pictures.Count);
        // Picture data starts after the whole table: with seven pictures, at 6 + 16 * 7 = 118.
        var offset = HeaderLength + EntryLength * pictures.Count;
        for (var i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            // Must come before the casts below, where 257 would wrap to 1 without an error.
            if (size is < 1 or > 256)
                throw new ArgumentOutOfRangeException(nameof(pictures), size, "An .ico holds pictures of 1 to 256 pixels.");
            var entry = ico.AsSpan(HeaderLength + EntryLength * i, EntryLength);
            // 256 is written as 0: the field is one byte.
            entry[0] = (byte)(size % 256);
            entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(ico, offset);
            offset += png.Length;
        }
        return ico;
    }
}
