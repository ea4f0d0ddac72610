using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;
using Marrowfield.Game;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Campaign;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Desktop.Probe;

/// <summary>
/// Stages a real battle for a picture of the camera's framing: from the main menu it starts the first
/// level played in the asked-for arena, and once its wave stands it puts the hero in the open, against a
/// wall or in a corner, stands the zombies still where the shot wants them, and holds the framing
/// (aiming, victory, fallen). A QA script or --screenshot takes the picture; the log says when it is set.
/// </summary>
public sealed class CameraProbe : Behaviour
{
    private const float SearchHalf = 18f;
    private const float SearchStep = 1.5f;
    private const float RoomCheck = 8f;
    private const int Directions = 16;
    /// <summary>Closest a wall stands behind the hero for the wall and corner shots (metres).</summary>
    private const float BackedWithin = 1.2f;

    private ProbeRequest _request;
    private string _arena = SceneList.OutdoorZombie;
    private bool _started, _staged;

    /// <summary>Follows the game from scene to scene, staging the probe's shot.</summary>
    public static void Watch(Host host, ProbeRequest request, string? arena)
    {
        host.Runtime.SceneManager.Loaded += scene =>
        {
            var probe = new GameObject("Camera Probe").AddComponent<CameraProbe>();
            probe._request = request;
            probe._arena = arena ?? SceneList.OutdoorZombie;
        };
    }

    protected override void Update()
    {
        if (!_started && MainMenuManager.Instance is { } menu && CampaignManager.Instance is { } campaign && SaveSystem.Instance is { } save)
        {
            _started = true;
            var levels = save._LevelData.Regions[0].Levels;
            int level = Array.FindIndex(levels, l => l.scene.ToString() == _arena);
            if (level < 0) level = 0;
            for (int i = 0; i < levels.Length; i++) levels[i].isSelected = i == level;
            levels[level].isLock = false;
            menu.OpenCampaign();
            campaign.StartGame(0, level);
            return;
        }
        if (_staged || GameManager.Instance is not { SpawnedPlayer: { } player } game || LevelManager.Instance is not { } spawner) return;
        var zombies = new List<CharacterMotor>();
        foreach (var z in spawner.ZombieInit)
            if (z.Exists() && z.GetComponent<Health>() is { IsDead: false }) zombies.Add(z.GetComponent<CharacterMotor>()!);
        if (zombies.Count == 0) return;
        _staged = true;
        Stage(game, player.GetComponent<CharacterMotor>()!, zombies);
    }

    protected override void LateUpdate()
    {
        if (!_staged) return;
        // Held every frame after the camera's own choice, as the aim button would hold it.
        if (_request.Shot == CameraShot.Aim && FollowCamera.Instance is { } cam) cam.Apply(cam.States.Aiming, GameTime.Delta);
        // The defeat panel would hide the fallen view a second later.
        if (_request.Shot == CameraShot.Dead) GameManager.Instance?.GameFailPanel?.SetActive(false);
    }

    private void Stage(GameManager game, CharacterMotor hero, List<CharacterMotor> zombies)
    {
        hero.Health!.SetMax(1e7f);
        foreach (var z in zombies) z.GetComponent<ZombieBrain>()!.Enabled = false;
        bool backed = _request.Shot is CameraShot.Wall or CameraShot.Corner;
        var (spot, yaw) = Spot(hero.Position, backed, _request.Shot == CameraShot.Corner);
        hero.Teleport(spot);
        var cam = FollowCamera.Instance!;
        cam.Yaw = yaw;
        cam.Pitch = 4f;
        var forward = cam.FlatForward;
        var right = Vector3.Cross(Vector3.UnitY, forward) * cam.Shoulder;
        bool crowd = _request.Shot is CameraShot.Corner or CameraShot.Dead or CameraShot.Victory;
        for (int i = 0; i < zombies.Count; i++)
        {
            var at = crowd ? Round(i, forward, right) : Ahead(i, _request.Metres, forward, right);
            zombies[i].Teleport(spot + at);
        }
        // The victory pose and framing, without the routine that pays and ends the level.
        if (_request.Shot == CameraShot.Victory) game.isGameComplete = game.isGetVictoryState = true;
        if (_request.Shot == CameraShot.Dead) hero.Health.Kill();
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Camera probe: {_request} staged in '{_arena}' with the hero at {spot} facing {yaw:0}° and {zombies.Count} zombies"));
    }

    // Ahead at the distance, beside him on the crosshair's side, and a little further on his other side; the rest further back in a row.
    private static Vector3 Ahead(int i, float metres, Vector3 forward, Vector3 right) => i switch
    {
        0 => forward * metres,
        1 => forward * (metres - 1.5f) + right,
        2 => forward * (metres + 0.5f) - right,
        _ => forward * (metres + 2f + i * 0.6f) + right * ((i % 3) - 1) * 1.2f,
    };

    // A ring round the hero, nearest in front.
    private static Vector3 Round(int i, Vector3 forward, Vector3 right)
    {
        float angle = i * 47f * Rotations.DegToRad;
        float radius = 1.3f + 0.5f * (i / 7);
        return forward * (MathF.Cos(angle) * radius) + right * (MathF.Sin(angle) * radius);
    }

    // The spot near the start with most room all round, or for a backed shot a wall (and for a corner a
    // second one beside) close behind and open floor ahead; with the yaw that faces the open floor.
    private static (Vector3 Spot, float Yaw) Spot(Vector3 start, bool backed, bool corner)
    {
        var best = (start, 0f);
        float bestScore = float.MinValue;
        for (float x = -SearchHalf; x <= SearchHalf; x += SearchStep)
            for (float z = -SearchHalf; z <= SearchHalf; z += SearchStep)
            {
                var feet = start + new Vector3(x, 0, z);
                if (!StaticPhysics.Raycast(feet + new Vector3(0, 1.2f, 0), -Vector3.UnitY, 3f, out var ground)) continue;
                feet.Y = ground.Point.Y;
                if (StaticPhysics.Overlaps(feet + new Vector3(0, 0.7f, 0), feet + new Vector3(0, 1.5f, 0), 0.45f)) continue;
                // In sight of the start, so never outside the arena's walls.
                if (!StaticPhysics.LineIsClear(start + new Vector3(0, 1.2f, 0), feet + new Vector3(0, 1.2f, 0))) continue;
                for (int k = 0; k < Directions; k++)
                {
                    float yaw = k * 360f / Directions;
                    float ahead = Room(feet, yaw, 0f), behind = Room(feet, yaw, 180f), side = MathF.Min(Room(feet, yaw, 90f), Room(feet, yaw, -90f));
                    float score = !backed ? MathF.Min(MathF.Min(ahead, behind), side)
                        : behind > BackedWithin ? float.MinValue
                        : corner ? (side > BackedWithin ? float.MinValue : ahead)
                        : MathF.Min(ahead, side);
                    if (score > bestScore) (best, bestScore) = ((feet, yaw), score);
                }
            }
        return best;
    }

    private static float Room(Vector3 feet, float yaw, float turn)
    {
        var d = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, yaw + turn, 0));
        float room = RoomCheck;
        foreach (float h in new[] { 0.3f, 1.2f, 2.5f })
            if (StaticPhysics.Raycast(feet + new Vector3(0, h, 0), d, RoomCheck, out var hit)) room = MathF.Min(room, hit.Distance);
        return room;
    }
}
