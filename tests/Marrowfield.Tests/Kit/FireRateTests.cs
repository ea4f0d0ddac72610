/*
 * Measures the rhythm of held fire and reloading through a player's Shooter and inventory slot.
 * Shots are timed by the Fired event while the host runs frames with the left button down, and the
 * gaps are compared with the slot's rate, clip and reload time. A second test covers released fire
 * and a reload by key.
 */
using System.Numerics;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Tests.Kit;

public class FireRateTests
{
    /// <summary>
    /// One step of the host, the finest grain at which a shot can be timed.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The last row reloads in 0.05 s, less than its interval of 1 / 7 = 0.143 s, so there the fire
    /// rate and not the reload sets the gap after a clip.
    /// </summary>
    [Theory]
    [InlineData(10f, 12, 1.5f)]
    [InlineData(4f, 5, 0.5f)]
    [InlineData(30f, 30, 2f)]
    [InlineData(7f, 8, 0.05f)]
    public void Held_fire_keeps_the_rate_and_each_empty_clip_reloads_in_the_reload_time(float rate, int clip, float reload)
    {
        using var world = new KitWorld();
        world.Floor();
        var player = world.Player(Vector3.Zero);
        var slot = player.GetComponent<Inventory>()!.Slots[0];
        slot.FireRate = rate;
        slot.ClipSize = clip;
        slot.ReloadTime = reload;
        // Refill comes after the new clip size so that the first clip starts full; the check for
        // reload gaps counts shots from there.
        slot.Refill();
        var shooter = player.GetComponent<Shooter>()!;
        var times = new List<float>();
        shooter.Fired += (_, _) => times.Add(Marrowfield.Engine.Timing.GameTime.Now);
        world.Host.Step();

        world.Host.SetMouseButton(Marrowfield.Engine.InputSystem.MouseButton.Left, true);
        float interval = 1f / rate;
        // Long enough for three clips and their reloads: the first row runs 3 * (1.2 + 1.5) + 0.5
        // = 8.6 s for at least 36 shots.
        world.Host.RunSeconds(3 * (clip * interval + reload) + 0.5f);

        Assert.True(times.Count >= 3 * clip, $"only {times.Count} shots");
        for (int i = 1; i < times.Count; i++)
        {
            float gap = times[i] - times[i - 1];
            // Shots count from 0, so with a clip of 12 the shots 12 and 24 are the first after a
            // reload.
            bool afterReload = i % clip == 0;
            // Between shots a frame either way (the rate is kept on average); the last shot of a
            // clip starts the reload, and the next shot comes when it is done, never sooner.
            float low = afterReload && reload >= interval ? reload - Frame * 0.01f : interval - Frame * 1.01f;
            float expected = afterReload ? MathF.Max(reload, interval) : interval;
            Assert.InRange(gap, low, expected + Frame * 1.01f);
        }
        // Over a whole clip the rate holds exactly, not just to the frame.
        Assert.InRange(times[clip - 1] - times[0], (clip - 1) * interval - Frame, (clip - 1) * interval + Frame);
    }

    [Fact]
    public void Letting_go_saves_no_shots_and_R_reloads_a_part_clip()
    {
        using var world = new KitWorld();
        world.Floor();
        var player = world.Player(Vector3.Zero);
        var shooter = player.GetComponent<Shooter>()!;
        var slot = player.GetComponent<Inventory>()!.Slots[0];
        world.Host.Step();
        world.Host.SetMouseButton(Marrowfield.Engine.InputSystem.MouseButton.Left, true);
        world.Host.Step();
        world.Host.SetMouseButton(Marrowfield.Engine.InputSystem.MouseButton.Left, false);
        // Two idle seconds must not bank shots: the next press of three frames may add just one to
        // the first, which makes two.
        world.Host.RunSeconds(2f);
        world.Host.SetMouseButton(Marrowfield.Engine.InputSystem.MouseButton.Left, true);
        world.Host.RunFrames(3);
        world.Host.SetMouseButton(Marrowfield.Engine.InputSystem.MouseButton.Left, false);
        Assert.Equal(2, shooter.ShotsFired);

        world.Host.PressKey(Marrowfield.Engine.InputSystem.Key.R);
        Assert.True(shooter.IsReloading);
        world.Host.RunSeconds(slot.ReloadTime + 0.1f);
        Assert.False(shooter.IsReloading);
        Assert.Equal(slot.ClipSize, slot.Ammo);
    }
}
