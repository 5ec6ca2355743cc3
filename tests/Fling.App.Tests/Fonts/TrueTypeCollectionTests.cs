/*
 * Tests the splitting of a TrueType collection into single fonts, mostly on tiny collections that
 * BuildCollection assembles in memory. Their table bodies are plain ASCII text, not real font
 * data, so those tests can check only directories, offsets and lengths. The last test instead
 * takes a collection installed on the machine and runs it through the rasteriser.
 */
using System.Buffers.Binary;
using System.Text;
using Fling.Engine.MonoGame.Fonts;
using FontStashSharp;

namespace Fling.App.Tests.Fonts;

public class TrueTypeCollectionTests
{
    [Fact]
    public void ExtractsEachFaceWithItsOwnTablesAndRewrittenOffsets()
    {
        var ttc = BuildCollection(new[] { ("cmap", "first-cmap"), ("glyf", "A") }, new[] { ("head", "second-head!") });

        var second = TrueTypeCollection.ExtractFace(ttc, 1);

        Assert.Equal(2, TrueTypeCollection.FaceCount(ttc));
        Assert.False(TrueTypeCollection.IsCollection(second));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16BigEndian(second.AsSpan(4)));
        // The single font starts with a 12-byte header, then 16-byte table records: the tag at +0,
        // the offset at +8 and the length at +12.
        Assert.Equal("head", Encoding.ASCII.GetString(second, 12, 4));
        // In the collection this table's offset is 103, counted from the collection's start. Here
        // it must count from the start of the extracted face, or the text read below is wrong.
        var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(second.AsSpan(12 + 8));
        var length = (int)BinaryPrimitives.ReadUInt32BigEndian(second.AsSpan(12 + 12));
        Assert.Equal("second-head!", Encoding.ASCII.GetString(second, offset, length));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void RefusesFacesThatDoNotExist(int index)
    {
        var ttc = BuildCollection(new[] { ("cmap", "x") });
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(ttc, index));
    }

    [Fact]
    public void RefusesATruncatedCollection()
    {
        var ttc = BuildCollection(new[] { ("cmap", "a table that will be cut off") });
        // The table record still promises 28 bytes, but only 18 remain after the cut.
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(ttc[..^10], 0));
    }

    [Fact]
    public void TheSystemCjkCollectionLoadsIntoTheRasteriserAndHasChineseGlyphs()
    {
        var file = FontLocator.FindFontsFor('中').FirstOrDefault(f => f.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase));
        // The test passes without checking anything on such a machine.
        if (file == null) return; // the machine has no CJK collection; the test script installs one where it can

        var fonts = new FontSystem();
        fonts.AddFont(FontFile.Read(file));
        var size = fonts.GetFont(32).MeasureString("中文");

        // The bound equals the font size, so text that measures zero or as one narrow glyph fails.
        Assert.True(size.X > 32, $"Chinese text measured {size.X} wide with {file}");
    }

    /// <summary>
    /// Lays out the header, then the table directories of all faces, then all bodies. For the two
    /// faces of the first test the header takes 20 bytes, the directories start at 20 and 64, and
    /// the bodies start at 92. Bodies are not padded and checksums stay zero.
    /// </summary>
    private static byte[] BuildCollection(params (string Tag, string Body)[][] faces)
    {
        var output = new MemoryStream();
        var header = new byte[12 + 4 * faces.Length];
        Encoding.ASCII.GetBytes("ttcf").CopyTo(header, 0);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), (uint)faces.Length);
        // Reserves the space only: the face offsets are still zero and are filled in below.
        output.Write(header);
        var faceStart = header.Length;
        var faceBlocks = new List<byte[]>();
        foreach (var tables in faces)
        {
            var directory = new byte[12 + 16 * tables.Length];
            BinaryPrimitives.WriteUInt32BigEndian(directory, 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(directory.AsSpan(4), (ushort)tables.Length);
            faceBlocks.Add(directory);
        }
        // The directory sizes must all be known before the first body offset can be computed,
        // hence the separate loop above.
        var dataAt = faceStart + faceBlocks.Sum(b => b.Length);
        var bodies = new MemoryStream();
        for (var f = 0; f < faces.Length; f++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(12 + 4 * f), (uint)(faceStart + faceBlocks.Take(f).Sum(b => b.Length)));
            for (var t = 0; t < faces[f].Length; t++)
            {
                var (tag, body) = faces[f][t];
                var record = faceBlocks[f].AsSpan(12 + 16 * t);
                Encoding.ASCII.GetBytes(tag).CopyTo(record);
                // Offsets count from the start of the whole collection, not of the face. The
                // body's length so far is the position of the next one, so this must run before
                // the body is written.
                BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)(dataAt + bodies.Length));
                BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)body.Length);
                bodies.Write(Encoding.ASCII.GetBytes(body));
            }
        }
        // Overwrites the reserved header with the completed one, which has the same length, so the
        // directories follow directly after it.
        output.Position = 0;
        output.Write(header);
        foreach (var block in faceBlocks) output.Write(block);
        output.Write(bodies.ToArray());
        return output.ToArray();
    }
}
