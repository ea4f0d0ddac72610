namespace Marrowfield.Game.Campaign;

/// <summary>The tip lines of the loading screen, shown one after another across loads.</summary>
public static class LoadingTips
{
    private static readonly string[] Tips =
    {
        "Aim for the head: a zombie that keeps its legs keeps coming.",
        "Reload behind cover, never in the open.",
        "Each level asks for a weapon type and its power. Upgrade in the store.",
        "Won levels pay the coins and experience of the next one.",
        "A defeat still pays a little. Come back stronger.",
        "Runners close in fast. Keep moving and keep them in front of you.",
        "Watch the red markers at the edge of the screen: something is behind you.",
    };

    private static int next;

    /// <summary>The next tip, in turn.</summary>
    public static string Next()
    {
        string tip = Tips[next];
        next = (next + 1) % Tips.Length;
        return tip;
    }
}
