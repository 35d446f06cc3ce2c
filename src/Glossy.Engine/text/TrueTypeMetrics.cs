/*
 * Reads a font's vertical metrics straight from the file, without touching its glyphs. Read checks
 * the leading tag, scans the table directory for two offsets, then seeks to the few fields it
 * needs. A short read, a missing table, implausible numbers or an I/O error all end in null.
 */
using System.Buffers.Binary;

namespace Glossy.Engine;

/// <summary>The vertical metrics of a TrueType or OpenType file (its "head" and "hhea" tables), in font units.</summary>
public readonly record struct TrueTypeMetrics(int UnitsPerEm, int Ascender, int Descender, int LineGap)
{
    /// <summary>Null when the file is not a font this reader understands.</summary>
    public static TrueTypeMetrics? Read(string path)
    {
        try
        {
            using var f = File.OpenRead(path);
            // Tag in bytes 0-3, table count in bytes 4-5; the rest is not used. Font files are
            // big-endian throughout.
            var header = new byte[12];
            if (f.Read(header) != 12) return null;
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(header);
            if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565) return null; // TrueType, "OTTO", "true"
            int tables = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(4));
            // Each table has a 16-byte entry: its name at 0 and its offset from the start of the
            // file at 8.
            var directory = new byte[tables * 16];
            if (f.Read(directory) != directory.Length) return null;
            long head = -1, hhea = -1;
            for (int i = 0; i < tables; i++)
            {
                var entry = directory.AsSpan(i * 16);
                uint name = BinaryPrimitives.ReadUInt32BigEndian(entry);
                long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
                if (name == 0x68656164) head = offset;        // "head"
                else if (name == 0x68686561) hhea = offset;   // "hhea"
            }
            if (head < 0 || hhea < 0) return null;
            var buf = new byte[10];
            // unitsPerEm lies 18 bytes into "head". An offset past the end of the file makes the
            // read return 0, hence null.
            f.Position = head + 18;
            if (f.Read(buf, 0, 2) != 2) return null;
            int upem = BinaryPrimitives.ReadUInt16BigEndian(buf);
            // After the 4-byte version come ascender, descender and line gap, each a signed 16-bit
            // number.
            f.Position = hhea + 4;
            if (f.Read(buf, 0, 6) != 6) return null;
            var m = new TrueTypeMetrics(upem, BinaryPrimitives.ReadInt16BigEndian(buf), BinaryPrimitives.ReadInt16BigEndian(buf.AsSpan(2)),
                BinaryPrimitives.ReadInt16BigEndian(buf.AsSpan(4)));
            // Descender is signed and usually negative: 1000 units with 800 and -200 passes, while
            // equal values give null.
            return m.UnitsPerEm is >= 16 and <= 16384 && m.Ascender > m.Descender ? m : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
