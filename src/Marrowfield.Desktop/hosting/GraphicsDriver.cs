using System.Runtime.InteropServices;

namespace Marrowfield.Desktop.Hosting;

/// <summary>What draws the window's pictures: its name as the OpenGL driver gives it, and whether it is a software rasterizer.</summary>
public static partial class GraphicsDriver
{
    private const uint GlRenderer = 0x1F01;

    /// <summary>Names that software rasterizers give themselves.</summary>
    private static readonly string[] SoftwareNames = { "llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader" };

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GlGetString(uint name);

    /// <summary>The current context's renderer name, or "" when it cannot be asked.</summary>
    public static string Renderer()
    {
        try { return Marshal.PtrToStringAnsi(GlGetString(GlRenderer)) ?? ""; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>
    /// True for a renderer that draws on the processor, where every extra sample of a multisampled
    /// window is paid for in full: there it costs about three times the work of a plain one.
    /// </summary>
    public static bool IsSoftware(string renderer)
    {
        foreach (var name in SoftwareNames)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
