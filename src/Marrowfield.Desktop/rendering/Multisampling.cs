using System.Runtime.InteropServices;
using Marrowfield.Engine.Services;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// Turns multisample anti-aliasing of the window on and off. The window asks for multisampling when it
/// opens on a GPU (never on a software renderer); quality levels without anti-aliasing switch it off with
/// the OpenGL call the library lacks.
/// </summary>
public static partial class Multisampling
{
    private const uint GlMultisample = 0x809D;
    private static bool _unavailable;

    [LibraryImport("libGL.so.1", EntryPoint = "glEnable")]
    private static partial void GlEnable(uint cap);

    [LibraryImport("libGL.so.1", EntryPoint = "glDisable")]
    private static partial void GlDisable(uint cap);

    public static void Set(bool on)
    {
        if (_unavailable) return;
        try
        {
            if (on) GlEnable(GlMultisample);
            else GlDisable(GlMultisample);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            Log.Warning($"Anti-aliasing cannot be switched here: {e.Message}");
        }
    }
}
