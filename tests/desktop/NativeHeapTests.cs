using System.Runtime.InteropServices;

namespace Velmoria.Desktop.Tests;

public sealed class NativeHeapTests
{
    /// <summary>
    /// A block the size of a picture's pixels is mapped apart, and so given back the moment it is freed, even after a far larger
    /// block was freed: by itself the C library would then keep blocks up to that size in its arenas.
    /// </summary>
    [Fact]
    public void APicturesPixelsGetPagesOfTheirOwnEvenAfterALargerBlockWasFreed()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        NativeHeap.GivePicturesPagesOfTheirOwn();
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 << 20));
        const int Size = 256 * 1024;
        var before = mallinfo2().Mapped;
        var pixels = Marshal.AllocHGlobal(Size);
        var mapped = mallinfo2().Mapped - before;
        Marshal.FreeHGlobal(pixels);
        Assert.True(mapped >= Size, $"{mapped} bytes were mapped for a block of {Size}.");
    }

    [Fact]
    public void FreedMemoryBetweenLiveBlocksGoesBackToTheSystem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Small enough to come from the allocator's arenas rather than a mapping of their own, and every tenth kept, so that what is
        // freed lies between live blocks and the arena's top cannot simply shrink.
        const int Blocks = 800, Size = 64 * 1024;
        var (blocks, ones) = (new nint[Blocks], Enumerable.Repeat((byte)1, Size).ToArray());
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(Size);
            Marshal.Copy(ones, 0, blocks[i], Size);
        }

        for (var i = 0; i < Blocks; i++)
        {
            if (i % 10 != 0)
            {
                Marshal.FreeHGlobal(blocks[i]);
            }
        }

        var before = Environment.WorkingSet;
        Assert.True(NativeHeap.Trim());
        var givenBack = before - Environment.WorkingSet;
        for (var i = 0; i < Blocks; i += 10)
        {
            Marshal.FreeHGlobal(blocks[i]);
        }

        Assert.True(givenBack > Blocks * 9 / 10 * Size / 2, $"Only {givenBack / 1024} KB of {Blocks * 9 / 10 * Size / 1024} KB freed went back.");
    }

    [DllImport("libc")]
    private static extern MallocInfo mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        private readonly nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;

        /// <summary>The bytes of the blocks mapped apart.</summary>
        public long Mapped => (long)hblkhd;
    }
}
