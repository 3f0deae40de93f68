using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Devices;

/// <summary>The C library's heap, where drawing, text, the database and the runtime's compiler keep their memory.</summary>
public static class NativeHeap
{
    private static bool unavailable;

    /// <summary>
    /// Hands the free pages inside the heap back to the system. glibc gives back on its own only what lies at the top of
    /// each arena, so without this what a battle freed stays with the process and each battle seems to cost more memory.
    /// Where the C library has no such call, this does nothing.
    /// </summary>
    public static void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux() || unavailable)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint keep);
}
