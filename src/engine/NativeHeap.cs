using System.Runtime.InteropServices;

namespace Kivra.Engine;

/// <summary>
/// The C allocator's memory. It keeps what is freed for the next request, and after a screen of large pictures goes that is hundreds of
/// megabytes that the process holds and no longer uses.
/// </summary>
static class NativeHeap
{
    // Allocations from this size on get pages of their own, which go back to the system as soon as they are freed. The allocator would
    // otherwise raise this to the largest block freed so far, and keep a screen's pictures' pixels in its heaps after they go.
    const int OwnPagesFrom = 256 << 10;
    const int MmapThreshold = -3;

    static bool missing = !OperatingSystem.IsLinux();

    /// <summary>Has pictures' pixels and other large blocks held in pages of their own (GNU C on Linux); elsewhere does nothing.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (missing)
            return;
        try
        {
            MallOpt(MmapThreshold, OwnPagesFrom);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            missing = true;
        }
    }

    /// <summary>Hands the freed pages back to the system, where the allocator can (GNU C on Linux); elsewhere does nothing.</summary>
    public static void GiveBack()
    {
        if (missing)
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, has no such call.
            missing = true;
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int MallOpt(int parameter, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint pad);
}
