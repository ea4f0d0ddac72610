using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Game.Battle.Hud;

/// <summary>
/// Captions of the sounds that matter at the bottom of the battle's screen, each with the way it came
/// from ("← Groan", "Roar →", "↓ Groan behind"): at most three at once, the newest at the bottom, and a
/// sound heard again while its caption shows counts on it ("× 2") instead of taking a line. Shown only
/// while the captions setting is on; the texts are made before the fight.
/// </summary>
public sealed class SoundCaptions : Behaviour
{
    /// <summary>Lines shown at most.</summary>
    public const int MostLines = 3;
    /// <summary>Seconds a caption stays after its sound was last heard.</summary>
    public const float ShowSeconds = 2.5f;
    /// <summary>Sounds farther than this from the player (metres) are not captioned.</summary>
    public const float HearingDistance = 30f;
    /// <summary>Counts shown on a merged caption at most; more read as this.</summary>
    public const int MostCount = 9;
    private const float AheadDegrees = 45f, BehindDegrees = 135f;
    // Canvas units; the lines rise above the first fight's hint strip while it shows.
    private const float LineWidth = 380f, LineHeight = 32f, LineGap = 4f, Bottom = 24f, AboveHint = 8f;

    private static readonly string[,,] Texts = MakeTexts();

    private readonly Line[] _lines = new Line[MostLines];
    private readonly Label[] _labels = new Label[MostLines];
    private readonly GameObject[] _plates = new GameObject[MostLines];
    private int _count;
    private bool _dirty;
    private bool _raised;
    private UiRect? _rect;
    private GameObject? _player;
    private Shooter? _shooter;
    private CombatFeedback? _feedback;

    private struct Line
    {
        public SoundCaption Sound;
        public CaptionDirection Direction;
        public int Count;
        public float Left;
    }

    /// <summary>The first fight's hint strip at the bottom centre, which the lines keep above while it shows.</summary>
    public HintPanel? Hint { get; set; }

    /// <summary>The battle's captions; set when they wake, while the setting is on.</summary>
    public static SoundCaptions? Instance { get; private set; }

    /// <summary>The texts shown now, oldest first; for tests and the log.</summary>
    public IEnumerable<string> Shown
    {
        get
        {
            for (int i = 0; i < _count; i++) yield return TextOf(_lines[i]);
        }
    }

    /// <summary>Builds the caption lines at the bottom centre of a HUD canvas.</summary>
    public static SoundCaptions Build(GameObject canvas)
    {
        var root = new GameObject("SoundCaptions", canvas.Transform);
        root.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0, Bottom), new Vector2(LineWidth, MostLines * (LineHeight + LineGap)), new Vector2(0.5f, 0f));
        var captions = root.AddComponent<SoundCaptions>();
        for (int i = 0; i < MostLines; i++)
        {
            // Line 0 is the top one.
            var plate = BattleHudBuilder.Image("Line" + i, root, HudStyle.Frame);
            plate.CornerRadius = 6f;
            plate.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -i * (LineHeight + LineGap)), new Vector2(LineWidth, LineHeight), new Vector2(0.5f, 1f));
            var label = BattleHudBuilder.Text("Text", plate.GameObject, "", 22, TextAlign.Center);
            label.Rect.Stretch();
            plate.GameObject.SetActive(false);
            captions._plates[i] = plate.GameObject;
            captions._labels[i] = label;
        }
        return captions;
    }

    protected override void Awake()
    {
        _rect = GetComponent<UiRect>();
        if (GameSettings.Captions.Value == 1) Instance = this;
    }

    protected override void OnDestroy()
    {
        Follow(null, null);
        if (Instance == this) Instance = null;
    }

    /// <summary>Captions round the player, listening to its gun and the low-health warning and letting go of the last ones.</summary>
    public void Follow(GameObject? player, CombatFeedback? feedback)
    {
        if (_shooter is not null) _shooter.ReloadFinished -= OnReloaded;
        if (_feedback is not null) _feedback.Heartbeat -= OnHeartbeat;
        _player = player;
        _shooter = Instance == this ? player?.GetComponent<Shooter>() : null;
        _feedback = Instance == this ? feedback : null;
        if (_shooter is not null) _shooter.ReloadFinished += OnReloaded;
        if (_feedback is not null) _feedback.Heartbeat += OnHeartbeat;
    }

    /// <summary>A sound made at a point of the world: captioned with the way it came from, when near enough.</summary>
    public void Heard(SoundCaption sound, Vector3 at)
    {
        var player = _player;
        if (player is null || !player.Exists()) return;
        var d = at - player.Transform.Position;
        if (d.LengthSquared() > HearingDistance * HearingDistance) return;
        Add(sound, DirectionOf(d));
    }

    /// <summary>Shows a caption, or counts it on the one already showing for the same sound and way.</summary>
    public void Add(SoundCaption sound, CaptionDirection direction)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_lines[i].Sound != sound || _lines[i].Direction != direction) continue;
            // The heartbeat goes on by itself; it is not counted.
            if (sound != SoundCaption.LowHealth) _lines[i].Count = Math.Min(MostCount, _lines[i].Count + 1);
            _lines[i].Left = ShowSeconds;
            _dirty = true;
            return;
        }
        if (_count == MostLines) Drop(0);
        _lines[_count++] = new Line { Sound = sound, Direction = direction, Count = 1, Left = ShowSeconds };
        _dirty = true;
    }

    protected override void LateUpdate()
    {
        bool raise = Hint is not null && Hint.Root.ActiveInHierarchy;
        if (raise != _raised && _rect is not null)
        {
            _raised = raise;
            float bottom = raise && Hint!.Root.GetComponent<UiRect>() is { } hint ? hint.Position.Y + hint.Size.Y + AboveHint : Bottom;
            _rect.Position = new Vector2(0, bottom);
        }
        float dt = GameTime.Delta;
        for (int i = _count - 1; i >= 0; i--)
        {
            _lines[i].Left -= dt;
            if (_lines[i].Left <= 0f) Drop(i);
        }
        if (!_dirty) return;
        _dirty = false;
        // The lines fill from the bottom: the newest lowest, the oldest above it.
        int first = MostLines - _count;
        for (int i = 0; i < MostLines; i++)
        {
            bool shown = i >= first;
            if (_plates[i].ActiveSelf != shown) _plates[i].SetActive(shown);
            if (shown) _labels[i].Text = TextOf(_lines[i - first]);
        }
    }

    private static string TextOf(in Line line) => Texts[(int)line.Sound, (int)line.Direction, line.Count];

    private void Drop(int index)
    {
        for (int i = index; i < _count - 1; i++) _lines[i] = _lines[i + 1];
        _count--;
        _dirty = true;
    }

    private static CaptionDirection DirectionOf(Vector3 d)
    {
        if (d.X * d.X + d.Z * d.Z < 1e-4f) return CaptionDirection.Ahead;
        var cam = FollowCamera.Instance;
        float viewYaw = cam is not null && cam.Exists() ? cam.ViewYaw : 0f;
        float angle = Rotations.DeltaAngle(viewYaw, MathF.Atan2(d.X, d.Z) * Rotations.RadToDeg);
        float off = MathF.Abs(angle);
        if (off <= AheadDegrees) return CaptionDirection.Ahead;
        if (off >= BehindDegrees) return CaptionDirection.Behind;
        return angle < 0f ? CaptionDirection.Left : CaptionDirection.Right;
    }

    private void OnReloaded(Shooter shooter) => Add(SoundCaption.Reloaded, CaptionDirection.None);

    private void OnHeartbeat() => Add(SoundCaption.LowHealth, CaptionDirection.None);

    private static string[,,] MakeTexts()
    {
        var sounds = Enum.GetValues<SoundCaption>();
        var ways = Enum.GetValues<CaptionDirection>();
        var texts = new string[sounds.Length, ways.Length, MostCount + 1];
        foreach (var sound in sounds)
            foreach (var way in ways)
                for (int n = 1; n <= MostCount; n++)
                    texts[(int)sound, (int)way, n] = Text(sound, way, n);
        return texts;
    }

    /// <summary>The caption of a sound heard <paramref name="count"/> times from a way.</summary>
    public static string Text(SoundCaption sound, CaptionDirection way, int count)
    {
        string name = sound switch
        {
            SoundCaption.Roar => "Roar",
            SoundCaption.Shriek => "Shriek",
            SoundCaption.Gurgle => "Gurgle",
            SoundCaption.Reloaded => "Reloaded",
            SoundCaption.LowHealth => "Heartbeat: low health",
            _ => "Groan",
        };
        if (count > 1) name += " \u00D7 " + Math.Min(count, MostCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return way switch
        {
            CaptionDirection.Left => "\u2190 " + name,
            CaptionDirection.Right => name + " \u2192",
            CaptionDirection.Behind => "\u2193 " + name + " behind",
            CaptionDirection.Ahead => "\u2191 " + name,
            _ => name,
        };
    }
}
