using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>
/// The zombies' skin and eye colours, the one list their looks paint from, and the rule that keeps
/// the world clear of them: a prop painted like a zombie's skin reads as a zombie at a glance.
/// </summary>
public static class ZombiePalette
{
    /// <summary>The walker's grey-green skins, one a colour variant.</summary>
    public static readonly Color[] WalkerSkins = { Color.Hex("#8A9A7B"), Color.Hex("#7E8B72"), Color.Hex("#96A08A"), Color.Hex("#7C8C82") };

    /// <summary>The runner's pale skins.</summary>
    public static readonly Color[] RunnerSkins = { Color.Hex("#9AA3A6"), Color.Hex("#8C989A"), Color.Hex("#A29E8E"), Color.Hex("#8E9C90") };

    /// <summary>The brute's bloated olive skins.</summary>
    public static readonly Color[] BruteSkins = { Color.Hex("#8C9A6A"), Color.Hex("#9A9470"), Color.Hex("#7E8E66") };

    /// <summary>The crawler's bruised, lilac-grey skins.</summary>
    public static readonly Color[] CrawlerSkins = { Color.Hex("#AE9CC4"), Color.Hex("#A294BC") };

    /// <summary>The exploder's jaundiced, swollen skins.</summary>
    public static readonly Color[] ExploderSkins = { Color.Hex("#A8A860"), Color.Hex("#9EA458") };

    /// <summary>The walker's faint yellow-green eyes.</summary>
    public static readonly Color WalkerEyes = Color.Hex("#E8F0A0");

    /// <summary>The runner's red eyes.</summary>
    public static readonly Color RunnerEyes = Color.Hex("#FF6A4A");

    /// <summary>The brute's deep orange eyes.</summary>
    public static readonly Color BruteEyes = Color.Hex("#FFB040");

    /// <summary>The crawler's pale green eyes.</summary>
    public static readonly Color CrawlerEyes = Color.Hex("#9CFF8A");

    /// <summary>The exploder's sickly yellow eyes.</summary>
    public static readonly Color ExploderEyes = Color.Hex("#FFE850");

    /// <summary>The least CIEDE2000 difference a colour of the world keeps from every skin and eye colour as seen.</summary>
    public const double WorldDistance = 10;

    /// <summary>Darkest shade of a skin still read as one: its half-shaded side, at this share of its lit colour.</summary>
    public const float ShadeFrom = 0.7f;

    /// <summary>Lowest height (metres) of the world the rule holds for: a zombie's knees; floors lie below.</summary>
    public const float ReachFrom = 0.4f;

    /// <summary>Highest height (metres): the top of a brute's head; ceilings and upper walls lie above.</summary>
    public const float ReachTo = 2.4f;

    private const int Shades = 7;

    /// <summary>The skins as a body shows them, lit and half-shaded, and the eyes, which glow whatever the light.</summary>
    public static readonly Color[] Seen = SeenColours();

    /// <summary>The skin or eye colour, as seen, nearest to <paramref name="colour"/> and its difference from it.</summary>
    public static (Color Mark, double Distance) Nearest(Color colour)
    {
        var mark = Seen[0];
        double best = double.MaxValue;
        foreach (var m in Seen)
        {
            double d = ColourDifference.DeltaE(colour, m);
            if (d < best) (best, mark) = (d, m);
        }
        return (mark, best);
    }

    /// <summary>True when a colour of the world at a zombie's height would read as a zombie's skin or eyes.</summary>
    public static bool Resembles(Color colour) => Nearest(colour).Distance < WorldDistance;

    private static Color[] SeenColours()
    {
        Color[] skins = [.. WalkerSkins, .. RunnerSkins, .. BruteSkins, .. CrawlerSkins, .. ExploderSkins];
        var seen = new List<Color>();
        foreach (var skin in skins)
            for (int i = 0; i < Shades; i++) seen.Add(skin * (ShadeFrom + (1f - ShadeFrom) * i / (Shades - 1)));
        seen.Add(WalkerEyes);
        seen.Add(RunnerEyes);
        seen.Add(BruteEyes);
        seen.Add(CrawlerEyes);
        seen.Add(ExploderEyes);
        return seen.ToArray();
    }
}
