using System.Buffers.Binary;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// Reads the addresses of named functions from the full symbol table (<c>.symtab</c>) of a 64-bit
/// little-endian ELF file: the table a shared library keeps for its own functions, exported or not.
/// Returns nothing rather than throwing when the file is not such a library.
/// </summary>
internal static class ElfSymbols
{
    private const int SectionHeaderSize = 64, SymbolSize = 24;
    private const uint SymbolTableType = 2;
    private const int FunctionType = 2;

    /// <summary>The addresses (relative to the library's load address) of those of <paramref name="names"/> that are functions in the file.</summary>
    public static Dictionary<string, ulong> FindFunctions(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[64];
        if (file.Read(header) != header.Length) return found;
        // "\x7FELF", 64-bit, little endian.
        if (header[0] != 0x7F || header[1] != 'E' || header[2] != 'L' || header[3] != 'F' || header[4] != 2 || header[5] != 1)
            return found;
        long sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3C..]);
        if (entrySize != SectionHeaderSize || count == 0) return found;

        var sections = Read(file, sectionTable, count * SectionHeaderSize);
        for (int i = 0; i < count; i++)
        {
            var s = sections.AsSpan(i * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != SymbolTableType) continue;
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(s[40..]);
            if (link >= count) continue;
            var strings = sections.AsSpan(link * SectionHeaderSize, SectionHeaderSize);
            var table = Read(file, Offset(s), Size(s));
            var text = Read(file, Offset(strings), Size(strings));
            Collect(table, text, names, found);
        }
        return found;
    }

    private static void Collect(byte[] table, byte[] text, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        for (int at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
        {
            var sym = table.AsSpan(at, SymbolSize);
            if ((sym[4] & 0xF) != FunctionType) continue;
            ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            if (value == 0) continue;
            int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
            if (nameAt <= 0 || nameAt >= text.Length) continue;
            int end = Array.IndexOf(text, (byte)0, nameAt);
            if (end < 0) continue;
            string name = Encoding.ASCII.GetString(text, nameAt, end - nameAt);
            if (names.Contains(name)) found[name] = value;
        }
    }

    private static long Offset(ReadOnlySpan<byte> section) => (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);
    private static int Size(ReadOnlySpan<byte> section) => (int)Math.Min(BinaryPrimitives.ReadUInt64LittleEndian(section[32..]), 64 << 20);

    private static byte[] Read(FileStream file, long offset, int size)
    {
        if (offset < 0 || size < 0 || offset + size > file.Length) throw new InvalidDataException("section outside the file");
        var bytes = new byte[size];
        file.Position = offset;
        file.ReadExactly(bytes);
        return bytes;
    }
}
