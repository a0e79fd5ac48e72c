using System.Runtime.InteropServices;

namespace Kivra.Engine;

/// <summary>
/// The C allocator's memory. It keeps what is freed for the next request, and after a screen of large pictures goes that is hundreds of
/// megabytes that the process holds and no longer uses.
/// </summary>
static class NativeHeap
{
    static bool missing = !OperatingSystem.IsLinux();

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

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint pad);
}
