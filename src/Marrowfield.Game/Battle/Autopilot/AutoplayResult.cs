using System.Globalization;

namespace Marrowfield.Game.Battle.Autopilot;

/// <summary>How an autoplayed level ended: won or lost, after how long, with how much health left.</summary>
public sealed record AutoplayResult(int Level, string Scene, bool Won, float Seconds, float Health, float MaxHealth, int Kills)
{
    /// <summary>
    /// The result line scripts read: "autoplay level N (Scene): won in T s, health H/M, K kills", or
    /// "lost after T s, ..." (N counts from 1, numbers in the invariant culture).
    /// </summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"autoplay level {Level + 1} ({Scene}): {(Won ? "won in" : "lost after")} {Seconds:0.0} s, health {Health:0}/{MaxHealth:0}, {Kills} kills");
}
