/*
 * Checks the markers drawn for enemies: a health bar above one in sight, or an arrow at the
 * screen's edge for one out of sight. Most tests use Field, a small world where characters are
 * placed by viewport point, so the expected screen position follows directly from the input. A
 * test moves or kills characters, steps the host so the display manager makes its pass, then reads
 * the bars and arrows back. The last three tests play a real level to check that the battle wires
 * the same parts together.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.UI;
using Marrowfield.Tests.Kit;

namespace Marrowfield.Tests.Battle;

public class EnemyIndicatorTests
{
    // A screen that is neither square nor the reference size, so width and height cannot be mixed up unseen.
    private const int W = 1000, H = 800;

    /// <summary>A camera at the origin looking along +Z, characters that stay where they are put, and the battle's indicators.</summary>
    private sealed class Field : IDisposable
    {
        /// <summary>
        /// Owns the headless host, so disposing the field goes through it.
        /// </summary>
        private readonly KitWorld _world = new();

        public Field()
        {
            // The size is set before the camera and the indicators are built, and the expected
            // pixel positions are computed from the same W and H.
            Host.Runtime.Screen.Width = W;
            Host.Runtime.Screen.Height = H;
            var cam = new GameObject("Main Camera") { Tag = Camera.MainTag };
            Camera = cam.AddComponent<Camera>();
            Display = EnemyIndicators.Build();
        }

        public HeadlessHost Host => _world.Host;
        public Camera Camera { get; }
        public EnemyDisplayManager Display { get; }

        /// <summary>
        /// Gravity and the ground plane are switched off because the motor would otherwise be free
        /// to move the character away from the point under test between frames.
        /// </summary>
        public GameObject Character(Vector3 viewport, int side = Actor.ZombieSide)
        {
            var go = new GameObject(side == Actor.ZombieSide ? "Zombie" : "Friend");
            go.AddComponent<Actor>().Side = side;
            go.AddComponent<Health>();
            var motor = go.AddComponent<CharacterMotor>();
            motor.Gravity = 0f;
            motor.UseGroundPlane = false;
            Put(go, viewport);
            return go;
        }

        /// <summary>Moves a character to the world point the camera sees at a viewport point (negative z: behind).</summary>
        public void Put(GameObject character, Vector3 viewport)
        {
            // This inverts the perspective projection: half the view's height at depth z is
            // tanHalf * z, and the width is that times the aspect. Viewport x 1.4 at depth 10
            // gives 0.9 * 2 * 10 = 18 half-heights per unit of depth, times tanHalf and the
            // aspect. With a negative z the offsets change sign too, so dividing by z gives the
            // same viewport point back. A depth of 0 puts every point at the camera, so callers
            // need a non-zero z.
            float tanHalf = MathF.Tan(Camera.FieldOfView * 0.5f * MathF.PI / 180f);
            float z = viewport.Z;
            character.Transform.Position = new Vector3((2f * viewport.X - 1f) * tanHalf * Camera.Aspect * z, (2f * viewport.Y - 1f) * tanHalf * z, z);
        }

        public void Dispose() => _world.Dispose();
    }

    private static Vector2 ScreenOf(GameObject indicator) => indicator.GetComponent<UiRect>()!.ScreenPosition;
    private static float AngleOf(GameObject arrow) => arrow.Transform.LocalEulerAngles.Z;

    // Euler angles read back in another turn (−90 as 270), so angles are compared round the circle.
    private static void AssertAngle(float expected, float actual)
    {
        // Brings the difference into the range from -180 up to 180. The remainder keeps its sign
        // in C#, so 540 is added to make it positive before the second one. Expected -90 and
        // actual 270 differ by 360, which becomes 0, then 540, then 180, and ends as 0.
        float off = ((actual - expected) % 360f + 540f) % 360f - 180f;
        Assert.True(MathF.Abs(off) < 1e-3f, $"expected {expected} degrees, got {actual}");
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Both values are rounded to one decimal, which absorbs the float error of the trip
        // through world space and back.
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
    }

    /// <summary>
    /// The columns are the viewport point with its depth, whether a bar is expected, then the
    /// indicator's viewport point and arrow angle. A bar sits 0.1 of the height above the enemy, so
    /// 0.5 becomes 0.6, or 480 pixels. Arrows are held between 0.05 and 0.95. Behind the camera the
    /// point is mirrored about the centre first: (2, 2) becomes (-1, -1) and lands in the lower
    /// left corner at 135 degrees.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 10f, true, 0.5f, 0.6f, 0f)]
    [InlineData(1.4f, 0.5f, 10f, false, 0.95f, 0.5f, -90f)]
    [InlineData(0.5f, 0.5f, -3f, false, 0.5f, 0.5f, 0f)]
    [InlineData(-0.2f, 1.3f, 5f, false, 0.05f, 0.95f, 45f)]
    [InlineData(0.3f, -0.5f, 4f, false, 0.3f, 0.05f, 180f)]
    [InlineData(2f, 2f, -1f, false, 0.05f, 0.05f, 135f)]
    public void An_enemy_gets_a_bar_over_it_in_sight_and_else_an_arrow_at_the_edge_toward_it(
        float x, float y, float z, bool bar, float u, float v, float angle)
    {
        using var field = new Field();
        var zombie = field.Character(new Vector3(x, y, z));
        field.Host.Step();

        var shown = bar ? field.Display.BarOf(zombie) : field.Display.ArrowOf(zombie);
        Assert.NotNull(shown);
        // The other kind must be absent, so an enemy never carries both at once.
        Assert.Null(bar ? field.Display.ArrowOf(zombie) : field.Display.BarOf(zombie));
        Assert.Same(field.Display.Transform, shown!.Transform.Parent);
        AssertNear(new Vector2(u * W, v * H), ScreenOf(shown));
        if (!bar) AssertAngle(angle, AngleOf(shown));
        if (bar) Assert.Same(zombie, shown.GetComponent<HealthBar>()!.Target);
    }

    /// <summary>
    /// Zero points up and angles grow anticlockwise: left is 90, down 180, right -90, with corners
    /// halfway between. A point exactly on 0.05 or 0.95 still counts as inside, and inside also
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.5f, 1f, 0f)]
    [InlineData(0.9501f, 0.5f, 1f, -90f)]
    [InlineData(0.05f, 0.5f, 1f, 0f)]
    [InlineData(0.0499f, 0.5f, 1f, 90f)]
    [InlineData(0.5f, 0.95f, 1f, 0f)]
    [InlineData(0.5f, 0.9501f, 1f, 0f)]
    [InlineData(1.2f, 1.2f, 1f, -45f)]
    [InlineData(0.5f, 0.01f, 1f, 180f)]
    [InlineData(1.5f, -0.5f, 1f, -135f)]
    [InlineData(0.5f, 0.5f, 1f, 0f)]
    [InlineData(1.2f, 0.5f, 0f, -90f)]    // a depth of exactly 0 is in front: no mirroring
    [InlineData(1.2f, 0.5f, -0.5f, 90f)]  // behind: mirrored to the left
    public void The_arrow_angle_follows_the_region_with_strict_edges(float x, float y, float z, float angle)
    {
        // The result is taken straight from the method rather than read back from a transform, so
        // exact equality works here.
        Assert.Equal(angle, EnemyDisplayManager.ArrowPlacement(new Vector3(x, y, z), out _));
    }

    [Fact]
    public void Indicators_are_made_once_then_moved_and_swap_kind_in_the_frame_an_enemy_crosses_the_edge()
    {
        using var field = new Field();
        var a = field.Character(new Vector3(0.4f, 0.5f, 8f));
        var b = field.Character(new Vector3(0.6f, 0.4f, 8f));
        field.Host.Step();
        var barA = field.Display.BarOf(a)!;
        var barB = field.Display.BarOf(b)!;

        field.Put(a, new Vector3(0.3f, 0.7f, 8f));
        field.Host.Step();
        Assert.Same(barA, field.Display.BarOf(a));
        // The bar keeps its 0.1 lift after a move, so a character at height 0.7 has it at 0.8.
        AssertNear(new Vector2(0.3f * W, 0.8f * H), ScreenOf(barA));

        // The two leave sight in different ways: a passes the left edge, while b stays centred but
        // goes behind the camera.
        field.Put(a, new Vector3(-0.5f, 0.5f, 8f));
        field.Put(b, new Vector3(0.5f, 0.5f, -8f));
        field.Host.Step();
        Assert.False(barA.ActiveSelf || barB.ActiveSelf);
        Assert.Equal(0, field.Display.BarCount);
        AssertAngle(90f, AngleOf(field.Display.ArrowOf(a)!));
        Assert.NotNull(field.Display.ArrowOf(b));

        var arrowA = field.Display.ArrowOf(a);
        field.Put(a, new Vector3(-0.5f, 0.2f, 8f));
        field.Host.Step();
        Assert.Same(arrowA, field.Display.ArrowOf(a));
        // Only x is held at the edge; y is already within the margins and follows the enemy.
        AssertNear(new Vector2(0.05f * W, 0.2f * H), ScreenOf(arrowA!));

        // Back in sight, b shows one of the hidden bars again and its arrow is put away.
        var arrowB = field.Display.ArrowOf(b)!;
        field.Put(b, new Vector3(0.5f, 0.5f, 8f));
        field.Host.Step();
        var again = field.Display.BarOf(b)!;
        // Either hidden bar will do, because the reuse matters and not which one is picked.
        Assert.True(again == barA || again == barB);
        Assert.True(again.ActiveSelf);
        AssertNear(new Vector2(0.5f * W, 0.6f * H), ScreenOf(again));
        Assert.False(arrowB.ActiveSelf);
        Assert.Null(field.Display.ArrowOf(b));
    }

    [Fact]
    public void A_death_removes_the_indicator_and_the_players_side_never_gets_one()
    {
        using var field = new Field();
        var player = field.Character(new Vector3(0.5f, 0.3f, 3f), Actor.PlayerSide);
        // This friend stands past the right edge, where an enemy would get an arrow, so both kinds
        // are ruled out for the player's side.
        var friend = field.Character(new Vector3(1.5f, 0.5f, 6f), Actor.PlayerSide);
        var seen = field.Character(new Vector3(0.5f, 0.5f, 10f));
        var away = field.Character(new Vector3(0.5f, 0.5f, -10f));
        field.Display.Player = player.GetComponent<Actor>();
        field.Host.Step();
        var bar = field.Display.BarOf(seen)!;
        var arrow = field.Display.ArrowOf(away)!;
        Assert.Equal((1, 1), (field.Display.BarCount, field.Display.ArrowCount));
        // The chain is null only if all four lookups are null.
        Assert.Null(field.Display.BarOf(player) ?? field.Display.ArrowOf(player) ?? field.Display.BarOf(friend) ?? field.Display.ArrowOf(friend));

        seen.GetComponent<Health>()!.Kill();
        away.GetComponent<Health>()!.Kill();
        field.Host.Step();
        // The references were taken before the deaths, because a lookup by character no longer
        // leads to them.
        Assert.False(bar.ActiveSelf || arrow.ActiveSelf);
        Assert.Equal((0, 0), (field.Display.BarCount, field.Display.ArrowCount));
    }

    [Fact]
    public void Without_a_prototype_that_kind_is_removed_and_an_enemy_in_sight_falls_back_to_an_arrow()
    {
        using var field = new Field();
        var zombie = field.Character(new Vector3(0.5f, 0.5f, 10f));
        field.Host.Step();
        var bar = field.Display.BarOf(zombie)!;

        field.Display.HealthPrototype = null;
        field.Host.Step();
        // Losing the prototype destroys the bars already made, whereas an enemy leaving sight only
        // hides its bar.
        Assert.True(bar.IsDestroyed);
        // The enemy is still in the middle of the view, so its fallback arrow has angle 0.
        AssertAngle(0f, AngleOf(field.Display.ArrowOf(zombie)!));

        field.Display.ArrowPrototype = null;
        field.Host.Step();
        Assert.Equal((0, 0), (field.Display.BarCount, field.Display.ArrowCount));
    }

    /// <summary>
    /// Tests that never assign Player still get indicators, so it is the destruction of an assigned
    /// player that stops the pass.
    /// </summary>
    [Fact]
    public void Once_the_player_object_is_destroyed_the_pass_stops_and_the_indicators_stay()
    {
        using var field = new Field();
        var player = field.Character(new Vector3(0.5f, 0.3f, 3f), Actor.PlayerSide);
        var seen = field.Character(new Vector3(0.5f, 0.5f, 10f));
        var away = field.Character(new Vector3(1.5f, 0.5f, 10f));
        field.Display.Player = player.GetComponent<Actor>();
        field.Host.Step();
        var bar = field.Display.BarOf(seen)!;
        var arrow = field.Display.ArrowOf(away)!;
        var barAt = ScreenOf(bar);

        EngineObject.Destroy(player);
        field.Host.Step();
        // Both changes would show if the pass still ran: the bar would move from (500, 480) to
        // (200, 240), and the dead enemy would lose its arrow.
        field.Put(seen, new Vector3(0.2f, 0.2f, 10f));
        away.GetComponent<Health>()!.Kill();
        field.Host.RunFrames(3);
        Assert.False(bar.IsDestroyed || arrow.IsDestroyed);
        Assert.Equal(barAt, ScreenOf(bar));
        Assert.Same(arrow, field.Display.ArrowOf(away));
    }

    /// <summary>Plays level 1 until its first wave stands, and its indicators with it.</summary>
    private static EnemyDisplayManager PlayTheFirstWave(TestGame game)
    {
        game.Play(0);
        game.WaitForWave();
        // One more frame lets the display manager make its pass over the new zombies.
        game.Host.Step();
        return game.Host.Get(EnemyIndicators.RootName).GetComponent<EnemyDisplayManager>()!;
    }

    [Fact]
    public void In_a_battle_each_zombie_has_one_indicator_and_loses_it_when_killed()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        var display = PlayTheFirstWave(game);
        var player = game.Game.SpawnedPlayer!;
        Assert.Same(player.GetComponent<Actor>(), display.Player);

        var standing = game.Standing();
        Assert.NotEmpty(standing);
        foreach (var zombie in standing)
            Assert.True((display.BarOf(zombie.GameObject) is null) != (display.ArrowOf(zombie.GameObject) is null), zombie.GameObject.Name);
        // The totals must match as well, which rules out indicators for anything but the standing
        // zombies.
        Assert.Equal(standing.Count, display.BarCount + display.ArrowCount);
        Assert.Null(display.BarOf(player) ?? display.ArrowOf(player));

        var first = standing[0].GameObject;
        var shown = display.BarOf(first) ?? display.ArrowOf(first)!;
        // Kill takes zombies from the front of the same list that Standing builds, so the one that
        // dies is standing[0].
        game.Kill(1);
        game.Host.Step();
        Assert.False(shown.ActiveSelf);
        Assert.Equal(standing.Count - 1, display.BarCount + display.ArrowCount);
    }

    [Fact]
    public void In_a_battle_the_hud_bar_shows_the_player()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        PlayTheFirstWave(game);
        Assert.Same(game.Game.SpawnedPlayer, game.Host.Get("BattleHud/HealthBar").GetComponent<BattleHealthBar>()!.Target);
    }

    /// <summary>
    /// Guards against the indicators' layer swallowing a click meant for a button, so a wave must
    /// stand first.
    /// </summary>
    [Fact]
    public void Clicks_reach_the_hud_through_the_indicators()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        PlayTheFirstWave(game);
        game.Host.Click("BattleHud/PauseButton");
        game.Host.Step();
        Assert.True(game.Shown("PausePanel"));
    }
}
