using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Ui;

/// <summary>
/// Keeps a label showing a slider's value while shown, however the value was set (a value set without
/// notice included); the text changes only when the value does.
/// </summary>
public sealed class SliderReadout : Behaviour
{
    private float _shown = float.NaN;

    public Slider? Slider;
    public Label? Label;

    /// <summary>Turns the value into the label's text.</summary>
    public Func<float, string> Format = v => v.ToString("0.00", System.Globalization.CultureInfo.CurrentCulture);

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (Slider is null || Label is null || Slider.Value == _shown) return;
        _shown = Slider.Value;
        Label.Text = Format(_shown);
    }
}
