using Marrowfield.Engine.Services;
using Raylib_cs;

namespace Marrowfield.Desktop.Rendering;

/// <summary>Saves what has been drawn so far this frame to a PNG file.</summary>
public static class Screenshot
{
    /// <summary>Reads the window's pixels before the frame is shown; false when the file cannot be written.</summary>
    public static unsafe bool Save(string path, int width, int height)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (folder is not null) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot {path} cannot be written: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        byte* pixels = Rlgl.ReadScreenPixels(width, height);
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        bool ok = Raylib.ExportImage(image, full);
        Raylib.MemFree(pixels);
        if (ok) Log.Info($"Screenshot saved to {full}");
        else Log.Error($"Screenshot {full} could not be written.");
        return ok;
    }
}
