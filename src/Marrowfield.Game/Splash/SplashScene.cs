using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Art;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Splash;

/// <summary>
/// Build index 0, the game's entry: a picture with the game's name, the save system holding a fresh
/// catalogue, and the splash activity that creates or loads the save files and opens the main menu.
/// The scene is built bare — the camera's clear colour is its backdrop, so its first frame draws nothing
/// but that and is on screen as soon as the window opens; the picture and its words follow a frame
/// later, and the catalogue (the slowest part) after them.
/// </summary>
public static class SplashScene
{
    /// <summary>The game's name as the splash shows it.</summary>
    public const string Title = "MARROWFIELD";

    /// <summary>The line under the title.</summary>
    public const string Subtitle = "Hold the field. Outlast the night.";

    private static readonly Color Backdrop = Color.Hex("#0B0D12");

    /// <summary>
    /// Builds the scene's objects. <paramref name="fillCatalogue"/> gives the save system the fresh catalogue;
    /// <paramref name="adsTest"/> has the ad manager use the test identifier set.
    /// </summary>
    public static void Build(Scene scene, Action<SaveSystem> fillCatalogue, bool adsTest)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().ClearColor = Backdrop;

        var save = new GameObject("SaveSystem").AddComponent<SaveSystem>();

        var canvas = new GameObject("SplashCanvas");
        canvas.AddComponent<UiRect>().Stretch();
        canvas.AddComponent<Canvas>();

        var activity = new GameObject("Splash").AddComponent<SplashActivity>();
        activity.ShowPicture = () => Dress(canvas);
        activity.Prepare = () =>
        {
            fillCatalogue(save);
            AdManagerSetup.Create(adsTest);
        };
    }

    /// <summary>The picture and its words over the backdrop.</summary>
    private static void Dress(GameObject canvas)
    {
        Image(canvas, "Picture", ArtCache.Get("Splash_Picture", Poster), Color.White).Stretch();
        Text(canvas, "Title", Title, 112, bold: true, Color.Hex("#E9E2CF")).Place(new(0.5f, 0.62f), Vector2.Zero, new(1100, 150), new(0.5f, 0.5f));
        Text(canvas, "Subtitle", Subtitle, 30, bold: false, Color.Hex("#B9B3A4")).Place(new(0.5f, 0.5f), Vector2.Zero, new(900, 50), new(0.5f, 0.5f));
        Text(canvas, "Loading", "Loading...", 22, bold: false, Color.Hex("#7F8896")).Place(new(0.5f, 0.06f), Vector2.Zero, new(400, 40), new(0.5f, 0.5f));
    }

    private static UiRect Image(GameObject canvas, string name, Sprite? sprite, Color color)
    {
        var go = new GameObject(name, canvas.Transform);
        var rect = go.AddComponent<UiRect>();
        var image = go.AddComponent<ImageView>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return rect;
    }

    private static UiRect Text(GameObject canvas, string name, string text, float size, bool bold, Color color)
    {
        var go = new GameObject(name, canvas.Transform);
        var rect = go.AddComponent<UiRect>();
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Color = color;
        label.Shadow = true;
        return rect;
    }

    // Moonlit field with a fence and hands breaking through the soil.
    private static Sprite Poster()
    {
        const int w = 640, h = 360;
        var t = new Texture(w, h, "Splash_Picture");
        Painter.Gradient(t, Color.Hex("#2A1F2E"), Color.Hex("#07090F"));
        Painter.Disc(t, 545, 300, 44, Color.Hex("#EDE4C8").WithAlpha(0.18f));
        Painter.Disc(t, 545, 300, 32, Color.Hex("#EDE4C8"));
        Painter.Disc(t, 534, 309, 6, Color.Hex("#CFC5A8"));
        Painter.Disc(t, 556, 290, 4, Color.Hex("#CFC5A8"));
        var soil = Color.Hex("#0A0A0C");
        for (int x = 0; x < w; x++) Painter.Rect(t, x, 0, x + 1, Ground(x), soil);
        for (int x = 10; x < w; x += 34)
        {
            float top = 96 + 10 * Painter.Hash(x, 0, 4);
            Painter.Line(t, x, 60, x + 3 * (Painter.Hash(x, 1, 4) - 0.5f), top, 5, soil);
        }
        Painter.Line(t, 0, 86, w, 90, 3, soil);
        Painter.Line(t, 0, 74, w, 76, 3, soil);
        for (int i = 0; i < 7; i++)
        {
            float x = 40 + i * 85 + 20 * Painter.Hash(i, 2, 9);
            float height = 20 + 24 * Painter.Hash(i, 3, 9);
            float lean = (Painter.Hash(i, 4, 9) - 0.5f) * 14;
            Hand(t, x, Ground(x) - 6, height, lean, soil);
        }
        Painter.Vignette(t, 0.7f);
        return new Sprite(Painter.Done(t), "Splash_Picture");
    }

    private static float Ground(float x) => 70 + 26 * Painter.Fbm(x * 0.012f, 3, 21);

    private static void Hand(Texture t, float x, float y, float height, float lean, Color c)
    {
        Painter.Line(t, x, y, x + lean, y + height, 9, c);
        float px = x + lean, py = y + height;
        Painter.Disc(t, px, py + 4, 7, c);
        for (int f = 0; f < 4; f++)
            Painter.Line(t, px - 6 + f * 4, py + 6, px - 8 + f * 5 + lean * 0.3f, py + 18 + (f == 1 || f == 2 ? 4 : 0), 3, c);
        Painter.Line(t, px + 6, py + 2, px + 13, py + 9, 3, c);
    }
}
