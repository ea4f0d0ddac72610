using Marrowfield.Game.Ui;
using Raylib_cs;

namespace Marrowfield.Desktop.Hosting;

/// <summary>Gives the window the game's icon, at each size the window manager may pick from.</summary>
public static class WindowIcon
{
    /// <summary>No title bar or task bar shows a larger one; it would only make the window's icon property bigger.</summary>
    private const int LargestSize = 128;

    private static readonly int[] Sizes = Array.FindAll(GameIcon.Sizes, s => s <= LargestSize);
    private static byte[]? _pixels;

    /// <summary>Sets the icon of the open window (the library copies the pixels).</summary>
    public static unsafe void Set()
    {
        var all = _pixels ??= Paint();
        var images = stackalloc Image[Sizes.Length];
        fixed (byte* pixels = all)
        {
            int at = 0;
            for (int i = 0; i < Sizes.Length; i++)
            {
                images[i] = new Image { Data = pixels + at, Width = Sizes[i], Height = Sizes[i], Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                at += Sizes[i] * Sizes[i] * 4;
            }
            Raylib.SetWindowIcons(images, Sizes.Length);
        }
    }

    // Every size's RGBA bytes one after another. The painter's rows run from the bottom up, the window library's from the top down.
    private static byte[] Paint()
    {
        var all = new byte[Sizes.Sum(s => s * s * 4)];
        int at = 0;
        foreach (int size in Sizes)
        {
            var texture = GameIcon.Paint(size);
            for (int y = size - 1; y >= 0; y--)
                for (int x = 0; x < size; x++, at += 4)
                {
                    var p = texture[x, y];
                    all[at] = p.R;
                    all[at + 1] = p.G;
                    all[at + 2] = p.B;
                    all[at + 3] = p.A;
                }
        }
        return all;
    }
}
