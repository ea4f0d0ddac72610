using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Kit.UI;

/// <summary>A bar whose fill shows a character's health fraction, refreshed after each frame's updates.</summary>
public class HealthBar : Behaviour
{
    private GameObject? _shownFor;
    private Health? _health;

    /// <summary>The character object whose health the bar shows.</summary>
    public GameObject? Target { get; set; }

    /// <summary>The image that fills; the bar's own image when not set.</summary>
    public ImageView? Fill { get; set; }

    /// <summary>The fraction shown, 0..1.</summary>
    public float Fraction { get; private set; }

    protected override void Awake() => Fill ??= GetComponent<ImageView>();

    /// <summary>Called at the start of each refresh, before the target's health is read: the place to pick a target.</summary>
    protected virtual void BeforeRefresh() { }

    protected override void LateUpdate()
    {
        BeforeRefresh();
        if (Target != _shownFor)
        {
            _shownFor = Target;
            _health = Target?.GetComponent<Health>();
        }
        Fraction = _health is not null && _health.Exists() ? _health.Fraction : 0f;
        if (Fill is null) return;
        if (Fill.Fill == FillDirection.None) Fill.Fill = FillDirection.LeftToRight;
        Fill.FillAmount = Fraction;
    }
}
