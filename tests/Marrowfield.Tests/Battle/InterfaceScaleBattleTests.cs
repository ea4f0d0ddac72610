/*
 * Stores an interface size of 150 and checks the battle HUD in a squarish and a wide window. With
 * the first hint unseen, its strip must show and keep off the buttons; once it is marked seen, the
 * strip is gone and the HUD must stand over a tenth larger than the window's plain fit.
 */
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Tests.Menu;

namespace Marrowfield.Tests.Battle;

public class InterfaceScaleBattleTests
{
    // At the largest size the first fight's hint strip keeps clear of the corner buttons; once it is seen the HUD grows.
    [Theory]
    [InlineData(800, 700, 0)]
    [InlineData(1280, 720, 0)]
    [InlineData(800, 700, 1)]
    [InlineData(1280, 720, 1)]
    public void The_largest_interface_grows_the_hud_only_where_the_first_hint_stays_clear_of_the_buttons(int width, int height, int seen)
    {
        using var game = TestGame.Boot(new()
        {
            RecordAdverts = true, Stored = p =>
            {
                p.SetInt("InterfaceScale", 150);
                p.SetInt(FirstBattleHint.Seen.Key, seen);
            },
        });
        // The window gets its size before the battle starts, so the HUD is first laid out for it.
        game.Host.Runtime.Screen.Width = width;
        game.Host.Runtime.Screen.Height = height;
        game.Play(0);
        game.Host.RunFrames(2);
        var hud = game.Host.Get(BattleHudBuilder.RootName).GetComponent<Canvas>()!;
        // The smaller ratio is the largest scale at which the whole reference canvas still fits
        // both ways.
        float fit = MathF.Min(width / Canvas.ReferenceSize.X, height / Canvas.ReferenceSize.Y);
        var hint = game.Host.Get($"{BattleHudBuilder.RootName}/{HintPanel.RootName}");
        Assert.Equal(seen == 0, hint.ActiveInHierarchy);
        if (seen == 1)
        {
            Assert.True(hud.Scale > fit * 1.1f, $"the HUD is at {hud.Scale / fit:0.00} of the window's fit");
            return;
        }
        var strip = hint.GetComponent<UiRect>()!.ScreenBox;
        foreach (var button in ControlLayout.Controls(game.Host, new[] { "Controls" }))
        {
            var box = ControlLayout.VisibleBox(button)!.Value;
            var both = box.Intersect(strip);
            // Boxes that merely touch, or overlap by half a unit or less in one direction, still
            // pass.
            Assert.False(both.Width > 0.5f && both.Height > 0.5f, $"{button.Name} at {box} lies on the hint at {strip}");
        }
    }
}
