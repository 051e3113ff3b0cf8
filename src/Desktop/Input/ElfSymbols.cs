/*
 * Walks a library file from its header to its section table, then to the symbol table and the
 * string table that holds the names. Functions makes that walk and loads each table whole through
 * Read; nothing is kept between calls. A file of another format gives an empty result, while one
 * cut short throws. MouseButtonHook adds the library's load address to these offsets to get
 * callable pointers.
 */
using System.Buffers.Binary;
using System.Text;

namespace Ovelle.Desktop.Input;

/// <summary>
/// Reads function addresses from the full symbol table of a 64-bit little-endian ELF shared library, the table that
/// also lists the functions the library keeps to itself.
/// </summary>
public static class ElfSymbols
{
    const int SymbolTable = 2, FunctionType = 2, SymbolSize = 24, SectionHeaderSize = 64;

    /// <summary>The offset from the library's load address of each named function found; a name not found is left out.</summary>
    public static Dictionary<string, ulong> Functions(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        using var file = File.OpenHandle(path);
        var header = Read(file, 0, 64);
        // After the magic bytes, 2 marks a 64-bit file and 1 little-endian; the fixed offsets
        // below hold only for that layout.
        if (!header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1) return found;
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        // Entries under 64 bytes would make the header slices below run into the next entry or
        // past the end.
        if (entrySize < SectionHeaderSize || count == 0) return found;
        var sections = Read(file, (long)sectionsAt, entrySize * count);

        for (int i = 0; i < count; i++)
        {
            var section = sections.AsSpan(i * entrySize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            // A table size beyond int throws OverflowException here, which MouseButtonHook.Install
            // turns into a reason for failing.
            var symbols = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..])));
            // The symbol table's link field is the index of the section holding its names.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link >= count) return found;
            var stringsHeader = sections.AsSpan(link * entrySize, SectionHeaderSize);
            var strings = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x18..]), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x20..])));
            var wanted = names.ToDictionary(n => n, n => Encoding.ASCII.GetBytes(n));

            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.AsSpan(at, SymbolSize);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // The low four bits give the type, so 0x12 is a function (2); value 0 means the
                // function is imported, with no address here.
                if ((symbol[4] & 0xf) != FunctionType || value == 0) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= strings.Length) continue;
                var name = strings.AsSpan(nameAt);
                int end = name.IndexOf((byte)0);
                if (end < 0) continue;
                name = name[..end];
                // Whole names must match, and a later symbol of the same name replaces the earlier
                // one.
                foreach (var (text, bytes) in wanted)
                    if (name.SequenceEqual(bytes)) found[text] = value;
            }
        }
        return found;
    }

    /// <summary>
    /// One read may return fewer bytes than asked, so it repeats until the buffer is full.
    /// </summary>
    static byte[] Read(Microsoft.Win32.SafeHandles.SafeFileHandle file, long offset, int length)
    {
        var buffer = new byte[length];
        int done = 0;
        while (done < length)
        {
            int n = RandomAccess.Read(file, buffer.AsSpan(done), offset + done);
            if (n <= 0) throw new EndOfStreamException("the library ends inside its own tables");
            done += n;
        }
        return buffer;
    }
}
