using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Ui;

/// <summary>Soft shades that darken one side of a screen so text over the 3D scene stays readable.</summary>
public static class Fades
{
    private static Sprite? _leftToRight;
    private static Sprite? _bottomToTop;

    /// <summary>Opaque at the left, clear at the right (tint it with the shade's colour).</summary>
    public static Sprite LeftToRight => _leftToRight ??= Make("FadeLeftToRight", horizontal: true);

    /// <summary>Opaque at the bottom, clear at the top.</summary>
    public static Sprite BottomToTop => _bottomToTop ??= Make("FadeBottomToTop", horizontal: false);

    private static Sprite Make(string name, bool horizontal)
    {
        const int steps = 128;
        var texture = new Texture(horizontal ? steps : 2, horizontal ? 2 : steps, name) { Repeat = false };
        for (int i = 0; i < steps; i++)
        {
            float u = i / (float)(steps - 1);
            float a = 1f - u * u * (3f - 2f * u);
            var c = new Color(1, 1, 1, a).ToColor32();
            for (int j = 0; j < 2; j++)
                if (horizontal) texture[i, j] = c; else texture[j, i] = c;
        }
        texture.Apply();
        return new Sprite(texture, name);
    }

    /// <summary>A shade image over a band of its parent.</summary>
    public static ImageView Shade(string name, Transform parent, Sprite fade, Color color)
    {
        var image = Widgets.Image(name, parent, color);
        image.Sprite = fade;
        return image;
    }
}
