/*
 * Keeps the lamps of the backdrop from shining through the home screen's text. For each window
 * size it projects the vertices of the bulb mesh through the main camera and fails if one lands
 * inside the box of a visible, non-empty label. The new size is followed by two frames, so that
 * the camera and the label boxes read afterwards belong to it.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;

namespace Marrowfield.Tests.Menu;

public class MenuBackdropTests
{
    [Theory]
    [MemberData(nameof(WindowShapeTests.Sizes), MemberType = typeof(WindowShapeTests))]
    public void No_lamp_glows_behind_the_home_screens_text(int width, int height)
    {
        using var game = TestGame.Boot();
        game.Host.Runtime.Screen.Width = width;
        game.Host.Runtime.Screen.Height = height;
        game.Host.RunFrames(2);
        var camera = Camera.Main!;
        var bulbs = game.Get("Showroom/Yard/LampBulbs").GetComponent<MeshRenderer>()!;
        var world = bulbs.Transform.LocalToWorld;
        var labels = game.Get("MainMenuCanvas").GetComponentsInChildren<Label>()
            .Where(l => l.GameObject.ActiveInHierarchy && l.Text.Length > 0)
            .Select(l => (l.Text, Box: l.GetComponent<UiRect>()!.ScreenBox)).ToList();
        foreach (var v in bulbs.Mesh!.Vertices)
        {
            var screen = camera.WorldToScreen(Vector3.Transform(v, world));
            // A point level with the camera or behind it is not seen, and its projected X and Y
            // would mean nothing.
            if (screen.Z <= 0) continue;
            foreach (var (text, box) in labels)
                Assert.False(box.Contains(new Vector2(screen.X, screen.Y)), $"A lamp shines through \"{text}\" at {screen}");
        }
    }
}
