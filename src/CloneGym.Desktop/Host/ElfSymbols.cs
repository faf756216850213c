/*
 * Loads a whole ELF file into memory and walks its section headers to each full symbol table,
 * matching entry names against the wanted set. Names absent from the file are simply missing from
 * the result, so callers must check each one. MouseButtonHook adds the load base to these values
 * to get callable addresses.
 */
using System.Text;

namespace CloneGym.Desktop.Host;

/// <summary>Reads the addresses of named functions from the full symbol table of a 64-bit ELF
/// library file, including the ones it keeps to itself (not exported).</summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;

    /// <summary>The symbol values (addresses relative to the file's load base) of the names found.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        var bytes = File.ReadAllBytes(path);
        // Needs a full 64-byte header, 64-bit class (2) and little-endian data (1); any other file
        // gives an empty result.
        if (bytes.Length < 64 || bytes[0] != 0x7F || bytes[1] != (byte)'E' || bytes[4] != 2 || bytes[5] != 1)
        {
            return found;
        }

        var sections = (long)U64(bytes, 0x28);
        var entrySize = U16(bytes, 0x3A);
        var count = U16(bytes, 0x3C);
        for (var i = 0; i < count; i++)
        {
            var header = sections + i * entrySize;
            if (U32(bytes, header + 4) != SymbolTable)
            {
                continue;
            }

            var offset = (long)U64(bytes, header + 0x18);
            var size = (long)U64(bytes, header + 0x20);
            // Index of the section holding this table's names; its file offset is read from that
            // section's own header.
            var link = U32(bytes, header + 0x28);
            var symbolSize = (long)U64(bytes, header + 0x38);
            var strings = (long)U64(bytes, sections + link * entrySize + 0x18);
            // A zero entry size would loop forever, and a partial last entry is skipped: 50 bytes
            // of 24-byte entries give two.
            for (var symbol = offset; symbol + symbolSize <= offset + size && symbolSize > 0; symbol += symbolSize)
            {
                var name = Name(bytes, strings + U32(bytes, symbol));
                if (names.Contains(name))
                {
                    // A name that occurs twice keeps its last value.
                    found[name] = U64(bytes, symbol + 8);
                }
            }
        }

        return found;
    }

    private static string Name(byte[] bytes, long start)
    {
        var end = start;
        while (end < bytes.Length && bytes[end] != 0)
        {
            end++;
        }

        return Encoding.ASCII.GetString(bytes, (int)start, (int)(end - start));
    }

    private static ushort U16(byte[] b, long at) => BitConverter.ToUInt16(b, (int)at);

    private static uint U32(byte[] b, long at) => BitConverter.ToUInt32(b, (int)at);

    private static ulong U64(byte[] b, long at) => BitConverter.ToUInt64(b, (int)at);
}
