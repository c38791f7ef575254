/*
 * Reads how much memory the process holds, either as one set of totals or split by mapping. Read
 * combines the kernel's status file, the C allocator's own statistics and the garbage collector's
 * figures into a Sample. Mappings parses the smaps file into a dictionary, so two calls can be
 * compared key by key. Figures the platform doesn't offer come back as NaN or an empty dictionary
 * rather than as an error.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace IdleRange.Bench;

/// <summary>
/// The process's memory as the system and allocators see it (resident and anonymous megabytes, C
/// heap, managed heap, GC commit, each mapping's resident size), so growth can be put down to one
/// of them.
/// </summary>
static class ProcessMemory
{
    /// <summary>
    /// AnonymousMb and MallocMb are NaN where the platform doesn't supply them, so test for that
    /// before doing arithmetic with them.
    /// </summary>
    public readonly record struct Sample(double ResidentMb, double AnonymousMb, double MallocMb, double ManagedLiveMb, double ManagedMb, double GcCommittedMb);

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        /// <summary>
        /// The order and the native width of these ten fields must match the C struct, since the
        /// call fills them by position.
        /// </summary>
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern MallInfo2 MallInfo();

    const double Mb = 1048576.0;

    public static Sample Read()
    {
        var (resident, anonymous) = Resident();
        GCMemoryInfo gc = GC.GetGCMemoryInfo();
        // The live figure describes the heap as of the last collection, with fragmentation taken
        // out, whereas GetTotalMemory also counts what has been allocated since; passing false
        // avoids forcing a collection.
        return new Sample(resident, anonymous, MallocInUse(), (gc.HeapSizeBytes - gc.FragmentedBytes) / Mb,
            GC.GetTotalMemory(false) / Mb, gc.TotalCommittedBytes / Mb);
    }

    static (double Resident, double Anonymous) Resident()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
        {
            return (Process.GetCurrentProcess().WorkingSet64 / Mb, double.NaN);
        }
        double rss = 0, anon = 0;
        foreach (string line in File.ReadLines(status))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                rss = Kilobytes(line) / 1024.0;
            }
            else if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
            {
                anon = Kilobytes(line) / 1024.0;
            }
        }
        return (rss, anon);
    }

    /// <summary>Bytes handed out by malloc and not yet freed (small blocks and mmapped ones), in megabytes.</summary>
    static double MallocInUse()
    {
        if (!OperatingSystem.IsLinux())
        {
            return double.NaN;
        }
        try
        {
            MallInfo2 m = MallInfo();
            return (m.Uordblks + m.Hblkhd) / Mb;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without mallinfo2 ends up here, so the rest of the sample can still be
            // used.
            return double.NaN;
        }
    }

    /// <summary>Resident kilobytes of each mapping by its start address and name (/proc/self/smaps); empty elsewhere.</summary>
    public static Dictionary<(ulong Start, string Name), long> Mappings()
    {
        var maps = new Dictionary<(ulong, string), long>();
        const string smaps = "/proc/self/smaps";
        if (!File.Exists(smaps))
        {
            return maps;
        }
        (ulong, string) current = default;
        foreach (string line in File.ReadLines(smaps))
        {
            int dash = line.IndexOf('-');
            // A mapping header starts with a hexadecimal range such as "7f10a000-7f10c000 r--p";
            // an address has at most 16 digits. Detail lines such as "Rss:" fail this test and
            // belong to the header above them.
            if (dash > 0 && dash <= 16 && ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, null, out ulong start) && line.Contains(' '))
            {
                // The limit of six pieces keeps a path with spaces whole: range, permissions,
                // offset, device, inode, then the name. Mappings with no name have five pieces.
                string[] parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                current = (start, parts.Length >= 6 ? parts[5].Trim() : "[anonymous]");
                maps[current] = 0;
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                maps[current] = (long)Kilobytes(line);
            }
        }
        return maps;
    }

    /// <summary>
    /// Takes the second field, so "VmRSS:   2048 kB" gives 2048. A line without a number there
    /// throws.
    /// </summary>
    static double Kilobytes(string line) => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
}
