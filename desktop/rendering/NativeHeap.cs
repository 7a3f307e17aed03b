using System.Runtime.InteropServices;

namespace Tarnvale.Desktop.Rendering;

/// <summary>The C library's heap, where a software renderer keeps the machine code that it compiles.</summary>
static class NativeHeap
{
    /// <summary>
    /// Gives the system back the heap's free pages. The C library keeps them touched after a free, except at the heap's end,
    /// so the code of deleted programs would otherwise stay resident.
    /// </summary>
    public static void trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception failure) when (failure is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it keeps the pages, as any would without the call.
        }
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);
}
