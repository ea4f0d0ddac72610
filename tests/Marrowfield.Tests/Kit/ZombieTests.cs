/*
 * Plays out whole encounters between a zombie's brain and a player: finding a way round walls,
 * stalling in a closed pen, timing blows, staggering and dying. Each test lays out the scenery and
 * bodies, subscribes to the brain's or the health's events where it needs counts or times, and
 * then runs the host. Times come from the game clock rather than the wall clock, so the tuning
 * values can be compared with them directly.
 */
using System.Numerics;
using Marrowfield.Game.Battle;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Tests.Kit;

public class ZombieTests
{
    public static TheoryData<string> Kinds => new() { "Walker", "Runner", "Brute" };

    /// <summary>
    /// "Walker" has no arm of its own: it and any unknown name fall to the last one, so a misspelt
    /// kind would quietly test a walker.
    /// </summary>
    private static ZombieTuning Kind(string name) => name switch
    {
        "Runner" => ZombieTunings.Runner,
        "Brute" => ZombieTunings.Brute,
        _ => ZombieTunings.Walker,
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_zombie_walks_round_a_wall_to_a_standing_player_and_hurts_it(string kind)
    {
        using var world = new KitWorld();
        world.Floor();
        // A wall with the zombie right behind it: the straight line is blocked.
        world.Wall(new Vector3(0, 1.5f, 4f), new Vector3(9f, 3f, 0.5f));
        var player = world.Player(Vector3.Zero);
        var zombie = world.Zombie(new Vector3(0.5f, 0, 6f), Kind(kind));
        var health = player.GetComponent<Health>()!;
        var brain = zombie.GetComponent<ZombieBrain>()!;
        int stranded = 0;
        brain.Stranded += _ => stranded++;
        bool wentRound = false;
        // The condition also works as a probe: while the run lasts it checks that nobody is inside
        // the scenery and remembers whether the zombie ever passed x = ±4.5, the ends of the 9
        // wide wall. It stops at the first loss of health.
        bool reached = world.Host.RunUntil(() =>
        {
            Assert.Null(KitWorld.InsideScenery());
            var p = zombie.GetComponent<CharacterMotor>()!.Position;
            wentRound |= MathF.Abs(p.X) > 4.5f;
            return health.Value < health.Max;
        }, 40f);

        Assert.True(reached, $"{kind} ended at {zombie.Transform.Position} in state {brain.State}");
        Assert.True(wentRound);
        // The run ended with the first blow, so exactly one blow's damage is missing.
        Assert.Equal(health.Max - Kind(kind).AttackDamage, health.Value);
        // A detour is progress, not a stall.
        Assert.Equal(0, stranded);
    }

    [Fact]
    public void A_zombie_walled_off_from_the_player_replans_after_one_stall_window_and_is_reported_stranded_after_two()
    {
        using var world = new KitWorld();
        world.Floor();
        // A closed pen round the zombie.
        world.Wall(new Vector3(0, 1.5f, 4f), new Vector3(5f, 3f, 0.5f));
        world.Wall(new Vector3(0, 1.5f, 9f), new Vector3(5f, 3f, 0.5f));
        // The side walls run from z = 3.75 to 9.25 and so overlap the front and back walls,
        // leaving no gap at the corners.
        world.Wall(new Vector3(-2.5f, 1.5f, 6.5f), new Vector3(0.5f, 3f, 5.5f));
        world.Wall(new Vector3(2.5f, 1.5f, 6.5f), new Vector3(0.5f, 3f, 5.5f));
        world.Player(Vector3.Zero);
        // The near wall's inner face is at z = 4.25, so the zombie starts 0.45 from it and can
        // hardly get closer to the player.
        var brain = world.Zombie(new Vector3(0.5f, 0, 4.7f)).GetComponent<ZombieBrain>()!;
        var reports = new List<float>();
        brain.Stranded += _ => reports.Add(Marrowfield.Engine.Timing.GameTime.Now);
        float start = Marrowfield.Engine.Timing.GameTime.Now;

        // Just past one window the brain must be replanning but must not have reported yet.
        world.Host.RunSeconds(ZombieBrain.StallSeconds + 0.2f);
        Assert.True(brain.Replanning);
        Assert.Empty(reports);
        world.Host.RunSeconds(5f * ZombieBrain.StallSeconds);
        // The first report is due at two windows after the start, with a little room for frame
        // steps and the first moments of movement.
        Assert.InRange(reports[0] - start, 2f * ZombieBrain.StallSeconds - 0.1f, 2f * ZombieBrain.StallSeconds + 0.2f);
        // Nobody moved it, so it is told again.
        Assert.True(reports.Count >= 2);
    }

    [Fact]
    public void A_zombie_finds_its_way_round_a_wall_to_a_player_pressed_into_a_corner()
    {
        using var world = new KitWorld();
        world.Floor();
        // The player's body fits where the path grid's clearance says blocked.
        world.Wall(new Vector3(2f, 1.5f, -0.25f), new Vector3(5f, 3f, 0.5f));
        world.Wall(new Vector3(-0.25f, 1.5f, 2f), new Vector3(0.5f, 3f, 5f));
        // The inner wall faces lie on x = 0 and z = 0, so the player's centre is 0.36 from both.
        var player = world.Player(new Vector3(0.36f, 0, 0.36f));
        // This wall covers x from -2 to 6 between the two bodies and leaves only 0.25 to the end
        // of the side wall, so the way in is round its far end at x = 6.
        world.Wall(new Vector3(2f, 1.5f, 5f), new Vector3(8f, 3f, 0.5f));
        var zombie = world.Zombie(new Vector3(2f, 0, 7f));
        var health = player.GetComponent<Health>()!;
        Assert.True(world.Host.RunUntil(() => health.Value < health.Max, 30f), $"the zombie ended at {zombie.Transform.Position}");
    }

    [Fact]
    public void A_blow_lands_after_the_wind_up_and_the_next_waits_for_the_cooldown()
    {
        using var world = new KitWorld();
        world.Floor();
        var player = world.Player(Vector3.Zero);
        var zombie = world.Zombie(new Vector3(0, 0, 1f), ZombieTunings.Walker);
        var brain = zombie.GetComponent<ZombieBrain>()!;
        var health = player.GetComponent<Health>()!;
        var hits = new List<float>();
        health.Damaged += (_, _) => hits.Add(Marrowfield.Engine.Timing.GameTime.Now);
        world.Host.RunUntil(() => brain.State == ZombieState.Attack, 3f);
        // Read as soon as the attack state is seen, since the wind-up is measured from here.
        float started = Marrowfield.Engine.Timing.GameTime.Now;
        world.Host.RunSeconds(5f);

        Assert.True(hits.Count >= 2);
        // The tolerance is a few hundredths of a second, because both moments are only known to
        // the frame.
        Assert.InRange(hits[0] - started, ZombieTunings.Walker.AttackWindup - 0.02f, ZombieTunings.Walker.AttackWindup + 0.04f);
        // Only a lower bound: the cooldown is the least wait between blows, and the next wind-up
        // may add to it.
        Assert.True(hits[1] - hits[0] >= ZombieTunings.Walker.AttackCooldown);
    }

    [Fact]
    public void A_hit_staggers_a_zombie_and_a_dead_one_lies_still_as_a_corpse()
    {
        using var world = new KitWorld();
        world.Floor();
        world.Player(Vector3.Zero);
        var zombie = world.Zombie(new Vector3(0, 0, 10f), ZombieTunings.Walker);
        var brain = zombie.GetComponent<ZombieBrain>()!;
        var health = zombie.GetComponent<Health>()!;
        world.Host.RunSeconds(1f);
        health.TakeDamage(10f);
        // The brain shows the stagger after a frame has run, so one step comes before the check.
        world.Host.Step();
        Assert.Equal(ZombieState.Stagger, brain.State);

        health.Kill();
        // Two seconds let the fall finish before the position is noted. Two more must then leave
        // it exactly the same.
        world.Host.RunSeconds(2f);
        var at = zombie.Transform.Position;
        world.Host.RunSeconds(2f);
        Assert.Equal(ZombieState.Dead, brain.State);
        Assert.Equal(at, zombie.Transform.Position);
        Assert.True(zombie.GetComponent<CharacterMotor>()!.Pose!.DeathBlend >= 1f);
        // Low hips show that the skeleton really lies down, beyond the state and the blend value
        // saying so.
        Assert.True(zombie.Transform.Find("Hips")!.Position.Y < 0.4f);
    }
}
