using System.Globalization;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Campaign;

/// <summary>
/// The loading screen while a scene loads: its bar follows the load's progress (never running ahead of it),
/// and once the new scene is in place and the bar is full it leaves after a short hold.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    /// <summary>The loading screen up now, or null.</summary>
    public static LoadingScreen? Instance;

    /// <summary>The level's (or scene's) name.</summary>
    public Label Title = null!;
    /// <summary>The tip line.</summary>
    public Label Tip = null!;
    /// <summary>The bar's fill, from 0 to 1.</summary>
    public ImageView Bar = null!;
    /// <summary>The shown share in whole percent.</summary>
    public Label Percent = null!;

    private SceneLoad? load;
    private float shown;
    private float heldFor;
    private int shownPercent = -1;

    /// <summary>The load this screen covers.</summary>
    public SceneLoad? Load => load;

    /// <summary>The share of the bar shown, 0 to 1.</summary>
    public float Shown => shown;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts following a load.</summary>
    public void Begin(SceneLoad sceneLoad)
    {
        load = sceneLoad;
        Refresh();
    }

    protected override void Update()
    {
        if (load is null) return;
        float dt = GameTime.RealDelta;
        shown = MathF.Min(load.Progress, shown + LoadingPace.FillPerSecond * dt);
        Refresh();
        if (!load.IsDone || shown < 1f) return;
        heldFor += dt;
        if (heldFor >= LoadingPace.HoldSeconds) Destroy(GameObject);
    }

    private void Refresh()
    {
        Bar.FillAmount = shown;
        int percent = (int)MathF.Round(shown * 100f);
        if (percent == shownPercent) return;
        shownPercent = percent;
        Percent.Text = percent.ToString(CultureInfo.CurrentCulture) + "%";
    }
}
