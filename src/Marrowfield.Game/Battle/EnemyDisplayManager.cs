using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Sight;
using Marrowfield.Kit.UI;

namespace Marrowfield.Game.Battle;

/// <summary>
/// Floats a health bar over every enemy in sight and keeps an arrow at the screen edge for every
/// other one, pointing toward it. Sits on a canvas whose units are screen pixels; after each frame's
/// updates it gives an indicator the first frame one is needed, moves it while it is, and hides it
/// once it is not, for the next enemy that needs one. Steady frames allocate nothing.
/// </summary>
public sealed class EnemyDisplayManager : Behaviour
{
    /// <summary>Height of a character for the in-sight test.</summary>
    public const float SightHeight = 2f;
    /// <summary>Margin of the in-sight test in screen heights: negative shrinks the screen.</summary>
    public const float SightMargin = -0.01f;
    /// <summary>Arrows keep this far (in screen fractions) from every edge.</summary>
    public const float EdgeInset = 0.05f;

    /// <summary>Template of an enemy's health bar; its root carries a kit health bar. No bars are made without it.</summary>
    public Template? HealthPrototype;
    /// <summary>Template of an off-screen arrow, drawn pointing up at rotation 0. No arrows are made without it.</summary>
    public Template? ArrowPrototype;
    /// <summary>The player's actor, found from the match controller's spawned player on the first pass that can.</summary>
    public Actor? Player;
    /// <summary>A bar's displacement from its enemy's screen point, in screen heights on both axes.</summary>
    public Vector2 Offset = new(0f, 0.1f);
    /// <summary>Panels no indicator is drawn over while they show (pause, victory, defeat, controls, the first battle's hint).</summary>
    public readonly List<GameObject> Covers = new();
    /// <summary>Seconds the arrow of a zombie that has just come into the arena pulses, so the player learns where they come from.</summary>
    public const float NewcomerSeconds = 3f;

    private const int EnemiesAhead = 64;
    private readonly Dictionary<GameObject, GameObject> _bars = new(EnemiesAhead);
    private readonly Dictionary<GameObject, GameObject> _away = new(EnemiesAhead);
    // A set rather than a list: the stale sweeps ask it once per indicator, which keeps the pass linear.
    private readonly HashSet<GameObject> _keep = new(EnemiesAhead);
    // Hidden indicators for reuse, with the prototype they were made from.
    private readonly Stack<GameObject> _spareBars = new(EnemiesAhead);
    private readonly Stack<GameObject> _spareArrows = new(EnemiesAhead);
    private Template? _spareBarsOf, _spareArrowsOf;
    // When each living enemy was first seen, and the enemies of this pass, to forget the dead.
    private readonly Dictionary<GameObject, float> _cameAt = new(EnemiesAhead);
    private readonly HashSet<GameObject> _alive = new(EnemiesAhead);
    private readonly ArrowCrowd _crowd = new();

    /// <summary>The live health bar of a character, or null.</summary>
    public GameObject? BarOf(GameObject character) => _bars.GetValueOrDefault(character);

    /// <summary>The live arrow of a character, or null.</summary>
    public GameObject? ArrowOf(GameObject character) => _away.GetValueOrDefault(character);

    /// <summary>Number of live health bars.</summary>
    public int BarCount => _bars.Count;

    /// <summary>Number of live arrows.</summary>
    public int ArrowCount => _away.Count;

    /// <summary>Makes hidden bars and arrows for as many enemies as are to come at once, before they come.</summary>
    public void Prepare(int enemies)
    {
        enemies = Math.Min(enemies, EnemiesAhead);
        if (HealthPrototype is not null)
        {
            if (_spareBarsOf != HealthPrototype) DropSpares(_spareBars, ref _spareBarsOf, HealthPrototype);
            while (_spareBars.Count + _bars.Count < enemies)
            {
                var bar = HealthPrototype.Instantiate();
                bar.Transform.SetParent(Transform, keepWorld: true);
                bar.SetActive(false);
                _spareBars.Push(bar);
            }
        }
        if (ArrowPrototype is not null)
        {
            if (_spareArrowsOf != ArrowPrototype) DropSpares(_spareArrows, ref _spareArrowsOf, ArrowPrototype);
            while (_spareArrows.Count + _away.Count < enemies)
            {
                var arrow = ArrowPrototype.Instantiate(Transform);
                arrow.SetActive(false);
                _spareArrows.Push(arrow);
            }
        }
    }

    protected override void LateUpdate()
    {
        if (Player is null)
        {
            Player = GameManager.Instance?.SpawnedPlayer?.GetComponent<Actor>();
            if (Player is not null) Prepare(LargestWave());
        }
        // The player is gone (after a victory): the side can no longer be read, so everything stays put
        // but for what a panel now covers.
        else if (!Player.Exists())
        {
            HideCovered(_bars);
            HideCovered(_away);
            return;
        }

        float w = Screen.Width, h = Screen.Height;
        var living = LivingCharacters.All;
        NoteArrivals(living);

        _keep.Clear();
        if (HealthPrototype is not null)
        {
            for (int i = 0; i < living.Count; i++)
            {
                var motor = living[i];
                if (!IsEnemy(motor)) continue;
                var character = motor.GameObject;
                var vp = CharacterSight.ViewportPoint(character);
                if (!CharacterSight.InSight(vp, SightHeight, SightMargin)) continue;
                _keep.Add(character);
                if (!_bars.TryGetValue(character, out var bar))
                {
                    bar = TakeSpare(_spareBars, ref _spareBarsOf, HealthPrototype);
                    if (bar is null)
                    {
                        bar = HealthPrototype.Instantiate();
                        bar.Transform.SetParent(Transform, keepWorld: true);
                    }
                    var healthBar = bar.GetComponent<HealthBar>();
                    if (healthBar is not null) healthBar.Target = character;
                    _bars[character] = bar;
                }
                Place(bar, new Vector2(vp.X * w + Offset.X * h, vp.Y * h + Offset.Y * h));
                bar.SetActive(!Covered(bar));
            }
        }
        Sweep(_bars, _spareBars, ref _spareBarsOf, HealthPrototype);

        _keep.Clear();
        _crowd.Clear();
        float now = GameTime.Now;
        if (ArrowPrototype is not null)
        {
            for (int i = 0; i < living.Count; i++)
            {
                var motor = living[i];
                if (!IsEnemy(motor)) continue;
                var character = motor.GameObject;
                // Never an arrow over a zombie the player already sees, unless no bars are made: then
                // the arrow is the only mark an enemy has.
                if (_bars.ContainsKey(character) || (HealthPrototype is not null && EnemyView.IsInView(character, SightHeight))) continue;
                float angle = ArrowPlacement(CharacterSight.ViewportPoint(character), out var at);
                _keep.Add(character);
                if (!_away.TryGetValue(character, out var arrow))
                {
                    arrow = TakeSpare(_spareArrows, ref _spareArrowsOf, ArrowPrototype) ?? ArrowPrototype.Instantiate(Transform);
                    _away[character] = arrow;
                }
                var place = new Vector2(at.X * w, at.Y * h);
                Place(arrow, place);
                var euler = arrow.Transform.LocalEulerAngles;
                arrow.Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, angle);
                _crowd.Add(arrow, place, angle, now - _cameAt.GetValueOrDefault(character, now) < NewcomerSeconds);
            }
        }
        Sweep(_away, _spareArrows, ref _spareArrowsOf, ArrowPrototype);
        _crowd.Show(Covers, now);
    }

    // Notes when each enemy came in and forgets those no longer living.
    private void NoteArrivals(IReadOnlyList<CharacterMotor> living)
    {
        _alive.Clear();
        float now = GameTime.Now;
        for (int i = 0; i < living.Count; i++)
        {
            if (!IsEnemy(living[i])) continue;
            var character = living[i].GameObject;
            _alive.Add(character);
            _cameAt.TryAdd(character, now);
        }
        foreach (var (character, _) in _cameAt)
            if (!_alive.Contains(character)) _cameAt.Remove(character);
    }

    private bool Covered(GameObject indicator) =>
        indicator.GetComponent<UiRect>() is { } rect && ArrowCrowd.Covered(rect.ScreenBox, Covers);

    private void HideCovered(Dictionary<GameObject, GameObject> indicators)
    {
        foreach (var (_, indicator) in indicators)
            if (indicator.ActiveSelf && Covered(indicator)) indicator.SetActive(false);
    }

    // The most zombies one wave of the level being played brings.
    private static int LargestWave()
    {
        var spawner = LevelManager.Instance;
        var match = GameManager.Instance;
        if (spawner is null || match is null || match.SelectedLevel >= spawner._Levels.Length) return 0;
        int most = 0;
        foreach (var wave in spawner._Levels[match.SelectedLevel]._Waves) most = Math.Max(most, wave.EnemySpawnPoint.Length);
        return most;
    }

    /// <summary>
    /// Where an arrow goes for a viewport point (as screen fractions, kept <see cref="EdgeInset"/> from the
    /// edges) and its angle in degrees, counter-clockwise from pointing up. A point behind the camera is
    /// mirrored through the centre first; a depth of exactly 0 counts as in front.
    /// </summary>
    public static float ArrowPlacement(Vector3 viewport, out Vector2 place)
    {
        float x = viewport.X, y = viewport.Y;
        if (viewport.Z < 0f)
        {
            x = 1f - x;
            y = 1f - y;
        }
        const float low = EdgeInset, high = 1f - EdgeInset;
        place = new Vector2(Math.Clamp(x, low, high), Math.Clamp(y, low, high));
        bool above = y > high, below = y < low, left = x < low, right = x > high;
        if (above) return left ? 45f : right ? -45f : 0f;
        if (below) return left ? 135f : right ? -135f : 180f;
        if (left) return 90f;
        if (right) return -90f;
        return 0f;
    }

    private bool IsEnemy(CharacterMotor motor)
    {
        var actor = motor.Actor;
        return actor is not null && (Player is null || actor.Side != Player.Side);
    }

    private static void Place(GameObject indicator, Vector2 screen)
    {
        var rect = indicator.GetComponent<UiRect>();
        if (rect is not null) rect.ScreenPosition = screen;
    }

    // A hidden indicator made from the current prototype, or null; spares of an older prototype go.
    private static GameObject? TakeSpare(Stack<GameObject> spare, ref Template? madeOf, Template prototype)
    {
        if (madeOf != prototype) DropSpares(spare, ref madeOf, prototype);
        while (spare.Count > 0)
        {
            var indicator = spare.Pop();
            if (indicator.Exists()) return indicator;
        }
        return null;
    }

    private static void DropSpares(Stack<GameObject> spare, ref Template? madeOf, Template? prototype)
    {
        while (spare.Count > 0) Destroy(spare.Pop());
        madeOf = prototype;
    }

    // Hides and forgets the indicators of characters not served in this pass; without a prototype to
    // make more they are destroyed. Removing the entry under the enumerator is allowed for a
    // dictionary, and its struct enumerator allocates nothing.
    private void Sweep(Dictionary<GameObject, GameObject> indicators, Stack<GameObject> spare, ref Template? madeOf, Template? prototype)
    {
        if (madeOf != prototype) DropSpares(spare, ref madeOf, prototype);
        foreach (var (character, indicator) in indicators)
        {
            if (_keep.Contains(character)) continue;
            indicators.Remove(character);
            if (prototype is null)
            {
                Destroy(indicator);
                continue;
            }
            indicator.SetActive(false);
            spare.Push(indicator);
        }
    }
}
