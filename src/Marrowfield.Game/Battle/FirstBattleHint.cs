using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Player;

namespace Marrowfield.Game.Battle;

/// <summary>
/// Shows the controls on the first level until the player has fired and killed once; then it fades
/// and is stored as seen, so it never shows again. The key names come from the player's bindings.
/// While it shows, its pointer turns toward the nearest zombie out of view. Hidden while a panel or
/// an advert covers the fight.
/// </summary>
public sealed class FirstBattleHint : Behaviour
{
    /// <summary>1 once the hint has done its work; its own key, apart from the settings.</summary>
    public static readonly IntSetting Seen = new("FirstBattleHintSeen", 0, 0, 1);
    /// <summary>Seconds the hint takes to fade once its work is done.</summary>
    public const float FadeSeconds = 0.8f;
    private const float PanelAlpha = 0.78f;

    private GameObject? _player;
    private Shooter? _shooter;
    private PlayerBindings? _bindings;
    private int _namesVersion = -1;
    private bool _active;
    private bool _decided;
    private bool _done;
    private float _fade = 1f;
    private int _metres = -1;
    // Each distance is written once, so the pointer's label allocates nothing frame after frame.
    private readonly string?[] _distanceTexts = new string?[256];

    /// <summary>The panel's pieces.</summary>
    public HintPanel? Panel { get; set; }

    protected override void LateUpdate()
    {
        var panel = Panel;
        var manager = GameManager.Instance;
        if (panel is null || manager is null) return;
        if (!_decided && manager.SpawnedPlayer is not null)
        {
            // Decided once the player stands in the level, when the match knows which level it is.
            _decided = true;
            _active = Seen.Value == 0 && manager.tempSelectedLevel == 0;
        }
        if (!_active) return;
        if (manager.SpawnedPlayer != _player) Hook(manager.SpawnedPlayer, panel);
        // A control rebound on the pause panel shows at once.
        if (_bindings is not null && _bindings.Version != _namesVersion) ShowNames(panel);
        if (!_done && _shooter is not null && _shooter.ShotsFired > 0 && manager.MatchKills > 0)
        {
            _done = true;
            Seen.Value = 1;
        }
        if (_done) _fade = MathF.Max(0f, _fade - GameTime.Delta / FadeSeconds);
        bool show = _fade > 0f && manager.Fighting && !manager.isGameComplete && !manager.isGameFailed && _player is not null;
        if (panel.Root.ActiveSelf != show) panel.Root.SetActive(show);
        if (!show) return;
        var plate = panel.Root.GetComponent<ImageView>();
        if (plate is not null) plate.Color = plate.Color.WithAlpha(PanelAlpha * _fade);
        var text = HudStyle.Text.WithAlpha(_fade);
        panel.PromptLabel.Color = text;
        panel.SidesLabel.Color = text;
        panel.PointerDistance.Color = text;
        panel.Pointer.Color = Color.White.WithAlpha(_fade);
        for (int i = 0; i < panel.Keys.Length; i++) panel.Keys[i].Color = HudStyle.Banner.WithAlpha(_fade);
        Point(panel);
    }

    // Turns the pointer toward the nearest zombie out of view, as seen from the camera: up is ahead.
    private void Point(HintPanel panel)
    {
        var nearest = NearestOutOfView(_player!, out float metres);
        bool shown = nearest is not null && Camera.Main is not null;
        if (panel.Pointer.GameObject.ActiveSelf != shown) panel.Pointer.GameObject.SetActive(shown);
        if (panel.PointerDistance.GameObject.ActiveSelf != shown) panel.PointerDistance.GameObject.SetActive(shown);
        if (!shown) return;
        var view = Camera.Main!.Transform;
        var away = nearest!.Transform.Position - _player!.Transform.Position;
        var forward = Flat(view.Forward);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        float angle = MathF.Atan2(-Vector3.Dot(away, right), Vector3.Dot(away, forward)) * Rotations.RadToDeg;
        var euler = panel.Pointer.Transform.LocalEulerAngles;
        panel.Pointer.Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, angle);
        int rounded = (int)MathF.Round(metres);
        if (rounded == _metres) return;
        _metres = rounded;
        panel.PointerDistance.Text = rounded < _distanceTexts.Length
            ? _distanceTexts[rounded] ??= Metres(rounded)
            : Metres(rounded);
    }

    /// <summary>The living enemy nearest to <paramref name="player"/> that the player does not see, or null.</summary>
    public static GameObject? NearestOutOfView(GameObject player, out float metres)
    {
        var side = player.GetComponent<Actor>();
        var at = player.Transform.Position;
        GameObject? nearest = null;
        float best = float.MaxValue;
        var living = LivingCharacters.All;
        for (int i = 0; i < living.Count; i++)
        {
            var actor = living[i].Actor;
            if (actor is null || (side is not null && actor.Side == side.Side)) continue;
            var character = living[i].GameObject;
            float d = Vector3.Distance(character.Transform.Position, at);
            if (d >= best || EnemyView.IsInView(character, EnemyDisplayManager.SightHeight)) continue;
            best = d;
            nearest = character;
        }
        metres = nearest is null ? 0f : best;
        return nearest;
    }

    private static string Metres(int metres) => metres.ToString(CultureInfo.CurrentCulture) + " m";

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    private void Hook(GameObject? player, HintPanel panel)
    {
        _player = player;
        _shooter = player?.GetComponent<Shooter>();
        _bindings = player?.GetComponent<PlayerInput>()?.Bindings;
        if (_bindings is not null) ShowNames(panel);
    }

    private void ShowNames(HintPanel panel)
    {
        _namesVersion = _bindings!.Version;
        var names = KeyNames(_bindings);
        for (int i = 0; i < names.Length && i < panel.Keys.Length; i++) panel.Keys[i].Text = names[i];
    }

    /// <summary>The names of the hint's keys as bound, in the order of <see cref="HintPanel.Captions"/>.</summary>
    public static string[] KeyNames(PlayerBindings b) => new[]
    {
        First(b, PlayerAction.MoveForward) + " " + First(b, PlayerAction.MoveLeft) + " " + First(b, PlayerAction.MoveBack) + " " + First(b, PlayerAction.MoveRight),
        First(b, PlayerAction.Aim),
        First(b, PlayerAction.Fire),
        First(b, PlayerAction.Reload),
        First(b, PlayerAction.Pause),
    };

    private static string First(PlayerBindings b, PlayerAction action)
    {
        var key = b[action, BindingSlot.Key];
        return key.IsNone ? b[action, BindingSlot.Alternate].Name : key.Name;
    }
}
