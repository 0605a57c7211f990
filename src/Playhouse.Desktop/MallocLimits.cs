using System.Runtime.InteropServices;

namespace Playhouse.Desktop;

/// <summary>
/// Fixes glibc's malloc thresholds for the process. By default malloc raises its mmap threshold to the
/// size of any large block freed, so after a texture goes (the GL driver keeps textures in plain
/// malloc'd memory) blocks that size come from the heap from then on and their memory stays with the
/// process when they are freed. With the thresholds fixed, every large block is its own mapping and
/// goes back to the system as soon as it is freed.
/// </summary>
internal static class MallocLimits
{
    private const int M_TRIM_THRESHOLD = -1;
    private const int M_MMAP_THRESHOLD = -3;

    // glibc's own starting values: blocks this big are mapped apart, and this much free heap top is given back.
    private const int MmapThreshold = 128 * 1024;
    private const int TrimThreshold = 128 * 1024;

    /// <summary>Sets the thresholds where malloc is glibc's; elsewhere (or without libc) does nothing.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (gnu_get_libc_version() == IntPtr.Zero) return;
            mallopt(M_MMAP_THRESHOLD, MmapThreshold);
            mallopt(M_TRIM_THRESHOLD, TrimThreshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no gnu_get_libc_version): its malloc has no such thresholds.
        }
    }

    /// <summary>Gives the heap's free pages back to the system where malloc is glibc's; elsewhere does nothing.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (gnu_get_libc_version() != IntPtr.Zero) malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc.so.6", ExactSpelling = true)]
    private static extern int mallopt(int param, int value);

    [DllImport("libc.so.6", ExactSpelling = true)]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc.so.6", ExactSpelling = true)]
    private static extern IntPtr gnu_get_libc_version();
}
