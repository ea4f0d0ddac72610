/*
 * Drives the settings menu's sensitivity slider with a simulated mouse and checks how often the
 * preference file is written and what it ends up holding. The game runs in a using block, so the
 * last assertion reads the file after the game has been disposed.
 */
using System.Numerics;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Saves;

namespace Marrowfield.Tests.Menu;

public class SliderWriteTests
{
    private const string Slider = "SettingCanvas/Panel/Window/Sensitivity/Slider";

    [Fact]
    public void Dragging_the_sensitivity_slider_writes_a_few_times_a_second_and_keeps_the_last_value()
    {
        var dir = TestGame.NewDir();
        var prefs = Path.Combine(dir, "preferences.json");
        const int DragFrames = 60;
        using (var game = TestGame.Boot(new() { Dir = dir }))
        {
            game.OpenSettings();
            var store = game.Host.Services.Preferences;
            var box = game.Get(Slider).GetComponent<UiRect>()!.ScreenBox;
            game.Host.MoveMouse(new Vector2(box.X + 2, box.Center.Y));
            game.Host.SetMouseButton(MouseButton.Left, true);
            game.Host.Step();
            // Taken after the press has been stepped, so only writes caused by the drag count.
            int before = store.Writes;
            // One second of dragging to the right end, a little further every frame.
            for (int f = 1; f <= DragFrames; f++)
            {
                // At f = 60 the pointer is box.Width + 22 past the left edge, beyond the right
                // end, so the value must stop at 1.
                game.Host.MoveMouse(new Vector2(box.X + 2 + (box.Width + 20) * f / DragFrames, box.Center.Y));
                game.Host.Step();
            }
            game.Host.SetMouseButton(MouseButton.Left, false);
            game.Host.Step();
            float dragged = GlobalValue.Sensitivity;

            Assert.Equal(1f, dragged);
            // One write per coalescing interval, with two to spare for the edges of the drag.
            Assert.InRange(store.Writes - before, 1, (int)(DragFrames * game.Host.StepSeconds / PreferenceStore.CoalesceSeconds) + 2);
            game.Host.RunSeconds((float)PreferenceStore.CoalesceSeconds);
            // A new store reads the file itself, not the running game's memory.
            Assert.Equal(dragged, new PreferenceStore(prefs).GetFloat("Sensitivity"));

            // A last nudge is written when the game closes, however soon that is.
            game.Settings.slider!.Value = 0.5f;
        }
        Assert.Equal(0.5f, new PreferenceStore(prefs).GetFloat("Sensitivity"));
    }
}
