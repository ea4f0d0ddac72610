using System.Runtime.InteropServices;
using Marrowfield.Engine.Services;

namespace Marrowfield.Desktop.Hosting;

/// <summary>
/// Tuning of the C library's heap that the native side of the game (the GL driver above all) uses.
/// A software GL driver allocates its sorting bins afresh every frame; by default the C heap gives
/// blocks that large to the kernel and back each time, and every frame then pays for clearing fresh
/// pages. Keeping them in the heap saves about a sixth of a crowded frame there.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int TrimThreshold = -1;
    /// <summary>Blocks below this come from the heap rather than the kernel.</summary>
    private const int KeptBlockBytes = 64 << 20;
    /// <summary>Free memory the heap holds on to before it gives any back.</summary>
    private const int KeptFreeBytes = 256 << 20;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    /// <summary>Keeps large blocks in the heap for reuse (Linux only; elsewhere it does nothing).</summary>
    public static void KeepLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (Mallopt(MmapThreshold, KeptBlockBytes) == 0 || Mallopt(TrimThreshold, KeptFreeBytes) == 0)
                Log.Info("The C heap kept its own large-block tuning.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("The C heap cannot be tuned here; large blocks come from the kernel each time.");
        }
    }
}
