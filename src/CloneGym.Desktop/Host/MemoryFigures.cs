using System.Globalization;
using System.Runtime.InteropServices;

namespace CloneGym.Desktop.Host;

/// <summary>
/// Where the process's memory is at the end of a run, for the <c>--stats</c> line: the managed
/// heap as the collector sees it, the C heap (raylib, the GL driver, SQLite) as glibc sees it,
/// and the peak resident set as the kernel sees it. Figures a system cannot give are left out.
/// </summary>
public static partial class MemoryFigures
{
    private const double Megabyte = 1024 * 1024;

    public static string Summary()
    {
        var gc = GC.GetGCMemoryInfo();
        var line = string.Create(CultureInfo.InvariantCulture, $"memory: managed heap {gc.HeapSizeBytes / Megabyte:F1} MB ({gc.TotalCommittedBytes / Megabyte:F1} MB committed)");
        if (NativeHeapBytes() is { } native)
        {
            line += string.Create(CultureInfo.InvariantCulture, $", native heap {native / Megabyte:F1} MB in use");
        }

        if (PeakResidentKilobytes() is { } peak)
        {
            line += string.Create(CultureInfo.InvariantCulture, $", peak resident {peak / 1024.0:F1} MB");
        }

        return line;
    }

    private static double? NativeHeapBytes()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            var info = MallInfo2();
            return info.InUse + info.Mapped;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc, or one older than the call.
            return null;
        }
    }

    private static long? PeakResidentKilobytes()
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status))
        {
            return null;
        }

        var line = File.ReadLines(Status).FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        var figure = line?["VmHWM:".Length..].Trim().Split(' ')[0];
        return long.TryParse(figure, NumberStyles.Integer, CultureInfo.InvariantCulture, out var kilobytes) ? kilobytes : null;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo MallInfo2();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        private readonly nuint _arena;
        private readonly nuint _ordblks;
        private readonly nuint _smblks;
        private readonly nuint _hblks;
        private readonly nuint _hblkhd;
        private readonly nuint _usmblks;
        private readonly nuint _fsmblks;
        private readonly nuint _uordblks;
        private readonly nuint _fordblks;
        private readonly nuint _keepcost;

        /// <summary>Bytes handed out from the heap's arenas.</summary>
        public double InUse => _uordblks;

        /// <summary>Bytes of the large blocks given their own mapping.</summary>
        public double Mapped => _hblkhd;
    }
}
