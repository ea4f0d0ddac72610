using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Services;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Motion;
using Marrowfield.Kit.Sight;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Game.Battle;

/// <summary>
/// Moves its zombie, when the brain reports it stranded, to the level's spawn point nearest the player
/// that the player cannot see and from which the player can be walked to. A zombie in view stays where it
/// is: the player can shoot it, and nobody should see a zombie vanish.
/// </summary>
public sealed class StrandedZombieMover : Behaviour, IRecycled
{
    private const float ChestHeight = 1.3f;
    private const float SameSpotMetres = 2f;
    private const float ViewMargin = 0.05f;

    private ZombieBrain? _brain;
    private CharacterMotor? _motor;

    /// <summary>How many times this zombie has been moved.</summary>
    public int Moves { get; private set; }

    protected override void Awake()
    {
        _motor = GetComponent<CharacterMotor>();
        _brain = GetComponent<ZombieBrain>();
        if (_brain is not null) _brain.Stranded += Move;
    }

    protected override void OnDestroy()
    {
        if (_brain is not null) _brain.Stranded -= Move;
    }

    /// <inheritdoc />
    public void OnRecycled() => Moves = 0;

    private void Move(ZombieBrain brain)
    {
        var motor = _motor;
        var spawner = LevelManager.Instance;
        var match = GameManager.Instance;
        if (motor is null || spawner is null || match is null || match.SelectedLevel >= spawner._Levels.Length) return;
        var player = LivingCharacters.NearestEnemy(motor.Position, motor.Actor?.Side ?? Actor.ZombieSide, float.PositiveInfinity);
        if (player is null || Seen(motor.ChestPosition)) return;
        var field = ChaseFields.For(player);
        Vector3 best = default;
        float bestSq = float.PositiveInfinity;
        foreach (var wave in spawner._Levels[match.SelectedLevel]._Waves)
        {
            foreach (var point in wave.EnemySpawnPoint)
            {
                if (point is null) continue;
                var p = point.Position;
                if (Vector3.DistanceSquared(p, motor.Position) < SameSpotMetres * SameSpotMetres) continue;
                float d = Vector3.DistanceSquared(p, player.Position);
                if (d >= bestSq || Seen(p + new Vector3(0f, ChestHeight, 0f)) || !field.Reaches(p)) continue;
                bestSq = d;
                best = p;
            }
        }
        if (float.IsPositiveInfinity(bestSq)) return;
        Log.Info($"A zombie stuck at {motor.Position} was moved to the spawn point at {best}");
        motor.Teleport(best);
        Moves++;
    }

    // On the main camera's screen with nothing in between.
    private static bool Seen(Vector3 point)
    {
        var cam = Camera.Main;
        if (cam is null) return false;
        return CharacterSight.InSight(cam.WorldToViewport(point), 0f, ViewMargin) && StaticPhysics.LineIsClear(cam.Transform.Position, point);
    }
}
