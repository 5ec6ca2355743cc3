/*
 * Recognises a font collection by its tag and copies one face into a standalone font. ExtractFace
 * finds the face's table directory, has ReadTableRecords check each table's range, then writes the
 * header and the tables one after another. Numbers are big-endian, and the read helpers report
 * data that ends too early as InvalidDataException.
 */
using System.Buffers.Binary;

namespace Fling.Engine.MonoGame.Fonts;

/// <summary>
/// Reads TrueType collections (.ttc). The font rasteriser only takes single-face files, so one face is
/// copied out into a file of its own: the table directory and the tables it names, offsets rewritten.
/// </summary>
public static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int OffsetTableSize = 12;
    private const int TableRecordSize = 16;

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>
    /// Data that is not a collection counts as a single face.
    /// </summary>
    public static int FaceCount(ReadOnlySpan<byte> data) =>
        IsCollection(data) ? (int)BinaryPrimitives.ReadUInt32BigEndian(data[8..]) : 1;

    /// <summary>Copies face <paramref name="index"/> out of a collection into a standalone font file.</summary>
    /// <exception cref="InvalidDataException">The data is not a collection or is damaged.</exception>
    public static byte[] ExtractFace(byte[] data, int index)
    {
        if (!IsCollection(data)) throw new InvalidDataException("not a TrueType collection");
        var faces = FaceCount(data);
        if (index < 0 || index >= faces) throw new InvalidDataException($"face {index} of {faces} does not exist");

        // The face offsets follow the 12-byte collection header, 4 bytes each, so face 1's is at
        // byte 16.
        var faceOffset = (int)ReadUInt32(data, 12 + 4 * index);
        var tableCount = ReadUInt16(data, faceOffset + 4);
        // Ten tables need 12 + 16 × 10 = 172 bytes, which is also where the first table is
        // written.
        var headerSize = OffsetTableSize + TableRecordSize * tableCount;
        var tables = ReadTableRecords(data, faceOffset, tableCount);

        var output = new byte[headerSize + tables.Sum(t => Align4(t.Length))];
        data.AsSpan(faceOffset, OffsetTableSize).CopyTo(output);
        var writeAt = headerSize;
        for (var i = 0; i < tables.Length; i++)
        {
            var table = tables[i];
            var record = output.AsSpan(OffsetTableSize + TableRecordSize * i, TableRecordSize);
            // The checksum stays valid because the table's bytes are copied unchanged; only its
            // place in the file differs.
            data.AsSpan(faceOffset + OffsetTableSize + TableRecordSize * i, 8).CopyTo(record); // tag and checksum
            // Offsets count from the start of the new file.
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)writeAt);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)table.Length);
            data.AsSpan(table.Offset, table.Length).CopyTo(output.AsSpan(writeAt));
            // Advances by the padded length, matching the sum used to size the output, while the
            // record keeps the true length.
            writeAt += Align4(table.Length);
        }
        return output;
    }

    private static (int Offset, int Length)[] ReadTableRecords(byte[] data, int faceOffset, int tableCount)
    {
        var tables = new (int Offset, int Length)[tableCount];
        for (var i = 0; i < tableCount; i++)
        {
            var at = faceOffset + OffsetTableSize + TableRecordSize * i;
            var offset = ReadUInt32(data, at + 8);
            var length = ReadUInt32(data, at + 12);
            // The sum is made in 64 bits, so two large values cannot wrap round and pass. Passing
            // also means both fit in an int, as the casts below need.
            if (offset + (long)length > data.Length) throw new InvalidDataException("a font table runs past the end of the file");
            tables[i] = ((int)offset, (int)length);
        }
        return tables;
    }

    private static uint ReadUInt32(byte[] data, int at) =>
        at + 4 <= data.Length ? BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at)) : throw new InvalidDataException("truncated font file");

    private static ushort ReadUInt16(byte[] data, int at) =>
        at + 2 <= data.Length ? BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at)) : throw new InvalidDataException("truncated font file");

    /// <summary>
    /// Rounds up to a multiple of 4: 5 becomes 8, while 0 and 8 stay.
    /// </summary>
    private static int Align4(int length) => (length + 3) & ~3;
}
