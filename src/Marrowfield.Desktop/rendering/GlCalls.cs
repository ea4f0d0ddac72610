using System.Runtime.InteropServices;

namespace Marrowfield.Desktop.Rendering;

/// <summary>OpenGL calls that the window library does not pass on.</summary>
public static partial class GlCalls
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    private static bool _missing;

    /// <summary>Hands the commands given so far to the driver to carry out, without waiting for them.</summary>
    public static void Flush()
    {
        if (_missing) return;
        try { GlFlush(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Where the library is not found by this name the driver flushes at the frame's end anyway.
            _missing = true;
        }
    }
}
