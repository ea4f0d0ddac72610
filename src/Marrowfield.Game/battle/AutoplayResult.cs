namespace Marrowfield.Game.Battle;

/// <summary>How an autoplayed level ended: won or lost, after how long, with how much health left.</summary>
public sealed record AutoplayResult(int Level, string Scene, bool Won, float Seconds, float Health, float MaxHealth, int Kills);
