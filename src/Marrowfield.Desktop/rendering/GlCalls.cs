using System.Runtime.InteropServices;
using Raylib_cs;

namespace Marrowfield.Desktop.Rendering;

/// <summary>OpenGL calls that the window library does not pass on.</summary>
public static partial class GlCalls
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint ColorBufferBit = 0x4000;
    private const uint DepthBufferBit = 0x0100;
    private const uint StencilBufferBit = 0x0400;
    private const uint Linear = 0x2601;

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    [LibraryImport("libGL.so.1", EntryPoint = "glBindFramebuffer")]
    private static partial void GlBindFramebuffer(uint target, uint framebuffer);

    [LibraryImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    private static partial void GlBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, uint filter);

    private static bool _missing;
    private static bool _noBlit;
    private static bool _noClear;

    /// <summary>
    /// Clears the colour, depth and stencil of the current target. The window's depth shares each pixel's
    /// word with a stencil nothing uses; clearing the two together lets a software renderer fill the
    /// word whole instead of keeping the stencil's bits of every pixel.
    /// </summary>
    public static void ClearAll(Color color)
    {
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        if (!_noClear)
        {
            try
            {
                GlClear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _noClear = true;
            }
        }
        Rlgl.ClearScreenBuffers();
    }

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

    /// <summary>
    /// Stretches the colour of framebuffer <paramref name="source"/> (its whole <paramref name="width"/>
    /// × <paramref name="height"/>) over the window's, filtered; false when the driver offers no such copy.
    /// The window must have no samples: a copy into a multisampled framebuffer is refused.
    /// </summary>
    public static bool StretchToWindow(uint source, int width, int height, int windowWidth, int windowHeight)
    {
        if (_noBlit) return false;
        try
        {
            GlBindFramebuffer(ReadFramebuffer, source);
            GlBindFramebuffer(DrawFramebuffer, 0);
            GlBlitFramebuffer(0, 0, width, height, 0, 0, windowWidth, windowHeight, ColorBufferBit, Linear);
            GlBindFramebuffer(ReadFramebuffer, 0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noBlit = true;
            return false;
        }
    }
}
