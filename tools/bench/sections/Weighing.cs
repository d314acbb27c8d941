/*
 * Takes one reading of the process's memory from two sides. ResidentByKind adds up the resident
 * pages that Linux lists in /proc/self/smaps, grouped by KindOf, and their sum is the resident
 * total. The parts come from the runtime, the C library, Holdings and SQLite, each by its own
 * count. The two sides overlap, since the managed heap lies within the anonymous mappings, so the
 * parts are not to be added to the total.
 */
using System.Runtime.InteropServices;

namespace Velmoria.Bench;

/// <summary>What the game's resident memory is made of at one moment, read from the system's map of the process and from each part's own count.</summary>
internal sealed partial record Weighing(
    double Resident, IReadOnlyList<(string What, double Megabytes)> Mappings, IReadOnlyList<string> Parts, string Figures)
{
    /// <summary>
    /// A double, so that dividing whole byte counts by it keeps the fraction.
    /// </summary>
    private const double Megabyte = 1 << 20;

    public static Weighing Now()
    {
        var mappings = ResidentByKind();
        // Describes the heap as the last collection left it, whereas GetTotalMemory(false) is read
        // at once without collecting, and so may include objects already dead.
        var gc = GC.GetGCMemoryInfo();
        var native = NativeHeap();
        var held = Holdings.Now();
        List<string> parts =
        [
            $"managed heap: {gc.TotalCommittedBytes / Megabyte:0.0} MB committed, {GC.GetTotalMemory(false) / Megabyte:0.0} MB of objects",
            .. native is { } heap
                ? [$"native allocations: {heap.InUse / Megabyte:0.0} MB in use, {heap.Free / Megabyte:0.0} MB free in its arenas, resident or given back"]
                : Array.Empty<string>(),
            .. held.Select(each => $"{each.What}: {each.Count}, {each.Bytes / Megabyte:0.0} MB"),
            $"SQLite: {SQLitePCL.raw.sqlite3_memory_used() / Megabyte:0.0} MB",
        ];

        // The few figures that tell which part grew from one round to the next.
        var figures = $"managed {gc.TotalCommittedBytes / Megabyte:0}, native {(native?.InUse ?? 0) / Megabyte:0} + {(native?.Free ?? 0) / Megabyte:0} free, " +
            string.Join(", ", held.Select(each => $"{each.What} {each.Bytes / Megabyte:0.0}")) + "; mapped: " +
            string.Join(", ", mappings.Take(4).Select(mapping => $"{mapping.What.Split(" (")[0]} {mapping.Megabytes:0}"));
        return new Weighing(mappings.Sum(mapping => mapping.Megabytes), mappings, parts, figures);
    }

    public void Print(string when)
    {
        Report.Remark($"resident {Resident:0} MB {when}, by mapping: {string.Join(", ", Mappings.Select(mapping => $"{mapping.What} {mapping.Megabytes:0}"))}");
        Parts.ToList().ForEach(part => Report.Remark($"  {part}"));
    }

    /// <summary>The resident kilobytes of each mapping, added up by what fills it.</summary>
    private static List<(string What, double Megabytes)> ResidentByKind()
    {
        var kinds = new Dictionary<string, long>();
        var kind = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // The hyphen of the address range is needed as well: a field such as "Anonymous:" also
            // begins with a hexadecimal digit. Each mapping's heading comes before its fields, so
            // the kind set here holds for the Rss line that follows.
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                kind = KindOf(line);
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                // "Rss:    1024 kB" splits into three pieces, of which the second is the number;
                // 1024 kB become 1 MB below.
                kinds[kind] = kinds.GetValueOrDefault(kind) + long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
            }
        }

        // Largest first, which the short figures rely on when they take the first four.
        return [.. kinds.OrderByDescending(pair => pair.Value).Select(pair => (pair.Key, pair.Value / 1024.0))];
    }

    private static string KindOf(string mapping)
    {
        // Five fields come before the path: addresses, rights, offset, device and inode. Stopping
        // at six pieces keeps a path with spaces whole, and a mapping without a path gives only
        // five, hence the empty name.
        var name = mapping.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries) is [_, _, _, _, _, var path] ? path.Trim() : "";
        // The first match wins, so the cases for particular paths must stay above the one for any
        // name starting with a slash, which would take them too.
        return name switch
        {
            "" => "anonymous (managed heap, native arenas, stacks)",
            "[heap]" => "native heap",
            _ when name.Contains("doublemapper", StringComparison.Ordinal) => "compiled .NET code",
            _ when name.Contains("LLVM", StringComparison.Ordinal) || name.Contains("_dri", StringComparison.Ordinal) => "OpenGL on the processor, its code",
            _ when name.StartsWith("/SYSV", StringComparison.Ordinal) => "window system's shared memory",
            _ when name.StartsWith('/') => "other files mapped (libraries, assemblies, fonts)",
            _ => "other",
        };
    }

    /// <summary>The C library's own count: what its allocations hold, and what lies free in its arenas, whether or not its pages were given back.</summary>
    private static (double InUse, double Free)? NativeHeap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        // A C library without mallinfo2 throws at the call; the null then drops the line from the
        // parts and shows as 0 in the figures.
        try
        {
            var info = mallinfo2();
            // Large blocks that the allocator maps on their own are not in the arenas' count, so
            // they are added.
            return (info.InUse + info.Mapped, info.Free);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc")]
    private static partial MallocInfo mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        /// <summary>
        /// All ten fields stand in the C structure's order, each as wide as a size_t. The unread
        /// ones must stay, or the three that are read would come from the wrong offsets.
        /// </summary>
        private readonly nuint arena, ordblks, smblks, hblks;
        private readonly nuint hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;

        public double InUse => uordblks;

        public double Mapped => hblkhd;

        public double Free => fordblks;
    }
}
