/*
 * Builds the arena's HUD in code and keeps it in step with the player. Build makes the canvas and
 * its pieces, hands them to the component and ends with Follow, which looks up the player's
 * shooter, health and inventory. From then on LateUpdate polls those parts each frame: it advances
 * the combat feedback, shows it, and then refreshes ammunition, reload bar, kills and the down
 * notice. The _shown fields hold what was last displayed, so labels and notice are touched only on
 * a change. The health bar is the exception, as its own HealthBar component is given the player
 * directly.
 */
using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.UI;

namespace Marrowfield.Game.KitArena;

/// <summary>
/// The arena's HUD: crosshair, ammunition and weapon name, reload progress, the player's health
/// bar, the battle's own feedback (hit marker, red edges and the wedge toward a blow, low health)
/// and the kill count. Texts change only when their numbers do.
/// </summary>
public sealed class KitArenaHud : Behaviour
{
    private Shooter? _shooter;
    private Health? _health;
    private Inventory? _inventory;
    /// <summary>
    /// Starts at a value no ammunition count takes, so the first refresh writes the labels even for
    /// an unarmed player, whose values are -1 and 0.
    /// </summary>
    private int _shownAmmo = int.MinValue;
    private int _shownSlot = int.MinValue;
    /// <summary>
    /// Minus one differs from a first count of 0, so "Kills 0" is written on the first frame.
    /// </summary>
    private int _shownKills = -1;
    /// <summary>
    /// Starts false to match the notice, which Build hides; the two must agree, since LateUpdate
    /// acts only when the state differs from this.
    /// </summary>
    private bool _shownDead;

    /// <summary>Ammunition text, "rounds / clip".</summary>
    public Label? Ammo { get; set; }
    /// <summary>Name of the gun in hand.</summary>
    public Label? WeaponName { get; set; }
    /// <summary>Kill count.</summary>
    public Label? Kills { get; set; }
    /// <summary>Shown while the player is down.</summary>
    public GameObject? DownNotice { get; set; }
    /// <summary>Reload bar: its frame and its fill.</summary>
    public GameObject? ReloadFrame { get; set; }
    /// <summary>
    /// Written only while a reload runs and ReloadFrame is set, since the frame's check encloses
    /// it.
    /// </summary>
    public ImageView? ReloadFill { get; set; }
    /// <summary>The red edges of being hurt.</summary>
    public ImageView? HurtFlash => View?.Edges;
    /// <summary>The feedback's pieces on this HUD.</summary>
    public FeedbackView? View { get; set; }
    /// <summary>What the player feels of the fight, worked out as in the battle.</summary>
    public CombatFeedback Feedback { get; } = new();
    /// <summary>Counts kills for the label.</summary>
    public Func<int>? KillCount { get; set; }

    /// <summary>Hits shown so far.</summary>
    public int MarkersShown => Feedback.MarksShown;

    /// <summary>Hooks the HUD to the player.</summary>
    public void Follow(GameObject player)
    {
        // A part the player lacks stays null and is read as its idle state: no reload, not dead,
        // or "Unarmed". Following a different player later doesn't move the health bar, whose
        // Target is set once in Build.
        _shooter = player.GetComponent<Shooter>();
        _health = player.GetComponent<Health>();
        _inventory = player.GetComponent<Inventory>();
        Feedback.Follow(player);
    }

    /// <summary>
    /// Uses an AudioSource already on this object if there is one, and adds one otherwise, so the
    /// feedback has a speaker either way.
    /// </summary>
    protected override void Awake() => Feedback.Speaker = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();

    /// <summary>
    /// Pairs with Feedback.Follow, so the feedback is released together with the HUD.
    /// </summary>
    protected override void OnDestroy() => Feedback.Release();

    protected override void LateUpdate()
    {
        // Tick comes before Show so that the view draws this frame's feedback and not the last
        // one's.
        Feedback.Tick(GameTime.Delta);
        View?.Show(Feedback);
        RefreshAmmo();
        if (ReloadFrame is not null)
        {
            bool reloading = _shooter is not null && _shooter.IsReloading;
            // The frame's own active state serves as the remembered value here, so no _shown field
            // is needed.
            if (ReloadFrame.ActiveSelf != reloading) ReloadFrame.SetActive(reloading);
            // The shooter can't be null at this point, because reloading is true only when one was
            // found.
            if (reloading && ReloadFill is not null) ReloadFill.FillAmount = _shooter!.ReloadProgress;
        }
        // With no counter set, the count reads as 0.
        int kills = KillCount?.Invoke() ?? 0;
        if (Kills is not null && kills != _shownKills)
        {
            _shownKills = kills;
            Kills.Text = "Kills " + kills.ToString(CultureInfo.CurrentCulture);
        }
        bool dead = _health is not null && _health.IsDead;
        // Works in both directions: the notice appears on death and goes away if the player's
        // health stops reporting death.
        if (DownNotice is not null && dead != _shownDead)
        {
            _shownDead = dead;
            DownNotice.SetActive(dead);
        }
    }

    private void RefreshAmmo()
    {
        var slot = _inventory?.Current;
        // Minus one stands for no gun in hand, which keeps it apart from an empty gun at 0 rounds.
        int ammo = slot?.Ammo ?? -1;
        int number = _inventory?.CurrentNumber ?? 0;
        // Both numbers are compared because either alone can miss a change: switching from slot 1
        // to slot 2 with 30 rounds in each leaves the ammunition equal, yet the name must change.
        // Clip size and name are read only when this check lets the refresh through.
        if (ammo == _shownAmmo && number == _shownSlot) return;
        _shownAmmo = ammo;
        _shownSlot = number;
        if (Ammo is not null) Ammo.Text = slot is null ? "" : ammo.ToString(CultureInfo.CurrentCulture) + " / " + slot.ClipSize.ToString(CultureInfo.CurrentCulture);
        if (WeaponName is not null) WeaponName.Text = slot is null ? "Unarmed" : slot.Name;
    }

    /// <summary>Builds the HUD canvas for a player.</summary>
    public static KitArenaHud Build(GameObject player, Func<int> killCount)
    {
        var canvas = new GameObject("HUD");
        canvas.AddComponent<Canvas>().SortOrder = 10;
        canvas.AddComponent<UiRect>().Stretch();
        var hud = canvas.AddComponent<KitArenaHud>();
        hud.KillCount = killCount;

        var cross = new Color(1f, 1f, 1f, 0.85f);
        Box(canvas.Transform, "Cross Dot", cross).Rect.Place(new(0.5f, 0.5f), Vector2.Zero, new(4, 4), new(0.5f, 0.5f));
        Vector2[] arms = { new(0, 14), new(0, -14), new(14, 0), new(-14, 0) };
        // An arm with X of 0 lies above or below the dot, so it is upright, 2 by 10; the side arms
        // are 10 by 2. Centred 14 out, each spans 9 to 19, leaving a gap of 7 from the edge of the
        // 4 by 4 dot.
        foreach (var a in arms)
            Box(canvas.Transform, "Cross", cross).Rect.Place(new(0.5f, 0.5f), a, a.X == 0 ? new Vector2(2, 10) : new Vector2(10, 2), new(0.5f, 0.5f));
        hud.View = FeedbackView.Build(canvas);

        var back = Box(canvas.Transform, "Health Back", new Color(0f, 0f, 0f, 0.55f));
        back.Rect.Place(new(0f, 1f), new(24, -24), new(300, 24), new(0f, 1f));
        back.CornerRadius = 4f;
        var fill = Box(back.Transform, "Health Fill", new Color(0.85f, 0.15f, 0.12f));
        // The inset of 3 on each side leaves a dark border, making the fill 294 by 18 inside the
        // 300 by 24 back.
        fill.Rect.Stretch(3f);
        fill.CornerRadius = 3f;
        var bar = back.GameObject.AddComponent<HealthBar>();
        bar.Target = player;
        bar.Fill = fill;

        hud.Ammo = Text(canvas.Transform, "Ammo", 40, TextAlign.Right);
        hud.Ammo.Rect.Place(new(1f, 0f), new(-28, 24), new(260, 50), new(1f, 0f));
        hud.WeaponName = Text(canvas.Transform, "Weapon", 22, TextAlign.Right);
        // Starts at 76 because the ammunition label below runs from 24 to 74; making that label
        // taller means raising this one.
        hud.WeaponName.Rect.Place(new(1f, 0f), new(-28, 76), new(260, 30), new(1f, 0f));
        hud.Kills = Text(canvas.Transform, "Kills", 26, TextAlign.Right);
        hud.Kills.Rect.Place(new(1f, 1f), new(-28, -24), new(260, 36), new(1f, 1f));

        var frame = Box(canvas.Transform, "Reload", new Color(0f, 0f, 0f, 0.55f));
        frame.Rect.Place(new(0.5f, 0.5f), new(0, -60), new(160, 10), new(0.5f, 0.5f));
        var reloadFill = Box(frame.Transform, "Reload Fill", new Color(1f, 0.85f, 0.3f));
        reloadFill.Rect.Stretch(2f);
        reloadFill.Fill = FillDirection.LeftToRight;
        hud.ReloadFrame = frame.GameObject;
        hud.ReloadFill = reloadFill;
        // Hidden until LateUpdate sees a reload.
        frame.GameObject.SetActive(false);

        var down = Text(canvas.Transform, "Down", 48, TextAlign.Center);
        down.Text = "You are down";
        down.Color = new Color(1f, 0.3f, 0.25f);
        down.Rect.Place(new(0.5f, 0.5f), new(0, 80), new(600, 80), new(0.5f, 0.5f));
        hud.DownNotice = down.GameObject;
        // Must start hidden to match _shownDead; left visible, it would stay up for a living
        // player, as LateUpdate would see no change.
        down.GameObject.SetActive(false);

        // Comes last, once the pieces are in place; without it the HUD would show an unarmed
        // player and no reloads.
        hud.Follow(player);
        return hud;
    }

    /// <summary>
    /// RaycastTarget is off so that the HUD's images don't stand as targets for the pointer.
    /// </summary>
    private static ImageView Box(Transform parent, string name, Color color)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>();
        var image = go.AddComponent<ImageView>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private static Label Text(Transform parent, string name, float size, TextAlign align)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>();
        var label = go.AddComponent<Label>();
        label.FontSize = size;
        label.Align = align;
        label.Bold = true;
        label.Shadow = true;
        return label;
    }
}
