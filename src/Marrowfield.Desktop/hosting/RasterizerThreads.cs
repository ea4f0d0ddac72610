using System.Globalization;
using System.Runtime.InteropServices;

namespace Marrowfield.Desktop.Hosting;

/// <summary>
/// How many drawing threads the software GL driver starts. By default it starts one a core, and while
/// they fill a frame's pixels the game's main thread, which sorts the next frame's triangles at the
/// same time, has no core of its own: measured on 15 cores, 500 zombies drew about 2 ms faster with
/// 12 drawing threads, and the empty arena as fast. A number the player has set is kept.
/// </summary>
public static partial class RasterizerThreads
{
    /// <summary>The variable the driver reads its thread count from when it starts.</summary>
    public const string Variable = "LP_NUM_THREADS";

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    /// <summary>Drawing threads for a machine of <paramref name="cores"/>: all but a fifth of them, keeping one spare from five cores up.</summary>
    public static int For(int cores) => cores > 4 ? cores - Math.Max(1, cores / 5) : Math.Max(1, cores);

    /// <summary>Asks the driver for <see cref="For"/> threads; must run before the first window opens (Linux only).</summary>
    public static void LeaveCoresToTheGame()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null) return;
        try { SetEnv(Variable, For(Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture), 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without it the driver starts its own number, as it always did.
        }
    }
}
