using System.Globalization;

namespace Marrowfield.Game.Saves;

/// <summary>
/// The coin balance and the experience points together, as a purchase or a reward changes them. Coins
/// stay within 0 and the largest float, experience within 0 and the largest integer: sums saturate
/// there instead of wrapping round or becoming an infinity the store cannot keep.
/// </summary>
public readonly record struct Wallet(float Money, int XP)
{
    /// <summary>The wallet after paying <paramref name="price"/> coins.</summary>
    public Wallet Spend(int price) => this with { Money = ClampMoney(Money - price) };

    /// <summary>The wallet after earning <paramref name="coins"/> and <paramref name="xp"/>; a reward that is not a number pays no coins.</summary>
    public Wallet Earn(float coins, int xp) => new(ClampMoney(Money + (float.IsNaN(coins) ? 0f : coins)), ClampXP((long)XP + xp));

    /// <summary>A coin figure within 0 and the largest float: not a number or below 0 is 0, beyond the range the largest.</summary>
    public static float ClampMoney(float money) => float.IsNaN(money) || money < 0f ? 0f : MathF.Min(money, float.MaxValue);

    /// <summary>An experience figure within 0 and the largest integer.</summary>
    public static int ClampXP(long xp) => (int)Math.Clamp(xp, 0L, int.MaxValue);

    /// <summary>The coins as text that reads back to the same float, and the experience, in the invariant culture.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Money:R} coins and {XP} XP");
}
