using System.Runtime.InteropServices;
using Solitaire.Platform.Raylib;
using Xunit;

namespace Solitaire.Tests.Platform;

/// <summary>
/// Once large blocks are mapped apart, a large block is mapped on its own even after a larger one was freed
/// (glibc would otherwise serve it from a heap arena, whose free end stays with the process after it is freed).
/// </summary>
public sealed unsafe partial class NativeHeapTests
{
    [LibraryImport("libc", EntryPoint = "malloc_usable_size")]
    private static partial nuint UsableSize(void* block);

    /// <summary>
    /// Whether a block was mapped on its own: such a block is made of whole pages, so the C library gives more
    /// usable bytes than asked for, up to the end of its last page; a block from a heap arena only rounds the
    /// size up to 16 bytes.
    /// </summary>
    private static bool IsMappedApart(void* block, nuint asked) => UsableSize(block) - asked >= 64;

    // Larger than any free space the test process's heaps keep (a heap serves a block from its free space, if it
    // has room, before mapping any), and below the 32 MB up to which glibc raises its threshold by itself.
    [Theory]
    [InlineData(20 * 1024 * 1024 + 100)]
    [InlineData(24 * 1024 * 1024 + 100)]
    public void A_large_block_is_mapped_on_its_own_after_a_larger_one_was_freed(int bytes)
    {
        NativeHeap.MapLargeBlocksApart();
        // Freeing a mapped 30 MB block is what would raise glibc's threshold above the block asked for next.
        NativeMemory.Free(NativeMemory.Alloc(30 * 1024 * 1024));

        var block = NativeMemory.Alloc((nuint)bytes);
        try
        {
            Assert.True(IsMappedApart(block, (nuint)bytes), $"A block of {bytes} bytes came from a heap arena.");
        }
        finally
        {
            NativeMemory.Free(block);
        }
    }

    [Fact]
    public void A_small_block_still_comes_from_the_heap()
    {
        NativeHeap.MapLargeBlocksApart();

        var block = NativeMemory.Alloc(4000);
        try
        {
            Assert.False(IsMappedApart(block, 4000));
        }
        finally
        {
            NativeMemory.Free(block);
        }
    }
}
