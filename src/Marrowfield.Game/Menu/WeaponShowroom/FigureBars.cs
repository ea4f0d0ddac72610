using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Game.Menu.WeaponShowroom;

/// <summary>Bars beside the showroom's figure labels, each filled by its figure against the best of the catalogue.</summary>
public sealed class FigureBars : Component
{
    /// <summary>Bars of maximum power, power, damage, fire rate, clip size, reload time and critical damage, in that order.</summary>
    public ImageView?[] Bars = new ImageView?[7];

    private readonly float[] _best = new float[7];
    private readonly float[] _value = new float[7];

    /// <summary>Fills the bars for a weapon's figures, the largest of each figure in the catalogue making a full bar.</summary>
    public void Show(WeaponData.Weapon[] weapons, WeaponData.WeaponDetails detail)
    {
        Array.Clear(_best);
        foreach (var weapon in weapons)
        {
            Read(weapon.WeaponDetail, _value);
            for (int f = 0; f < _best.Length; f++) _best[f] = MathF.Max(_best[f], _value[f]);
        }
        Read(detail, _value);
        for (int f = 0; f < Bars.Length && f < _value.Length; f++)
            if (Bars[f] is { } bar) bar.FillAmount = _best[f] > 0 ? Math.Clamp(_value[f] / _best[f], 0.04f, 1f) : 0f;
    }

    private static void Read(WeaponData.WeaponDetails d, float[] into)
    {
        into[0] = d.MaxPower;
        into[1] = d.currentPower;
        into[2] = d.currentDamage;
        into[3] = d.fireRate;
        into[4] = d.clipSize;
        into[5] = d.reloadTime;
        into[6] = d.critDamage;
    }
}
