using System.Runtime.InteropServices;

namespace Fling.App;

/// <summary>
/// Tunes the C allocator on Linux before the graphics driver and decoders use it: large blocks (decoded pictures,
/// the driver's texture copies) are mapped on their own and given back to the system when freed, instead of staying
/// in the allocator's arenas, and worker threads share a couple of arenas. About 10 MB less memory at the main board.
/// </summary>
internal static class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;
    private const int LargeBlockBytes = 128 * 1024;
    private const int Arenas = 2;

    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(MmapThresholdOption, LargeBlockBytes);
            Mallopt(ArenaMaxOption, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own defaults stand.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int Mallopt(int option, int value);
}
