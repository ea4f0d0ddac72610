namespace Marrowfield.Game.Battle;

/// <summary>The figures of the pickups zombies drop: how often, what they give, how long they lie.</summary>
public static class PickupTuning
{
    /// <summary>Chance that a kill leaves a pickup; kept low so the early levels stay as hard as they were.</summary>
    public const float DropChance = 0.1f;
    /// <summary>Share of the drops that are health packs; the rest are ammunition.</summary>
    public const float HealthShare = 0.4f;
    /// <summary>Share of the player's largest health a pack gives back.</summary>
    public const float HealthPackFraction = 0.2f;
    /// <summary>Seconds a pickup lies before it goes.</summary>
    public const float LifetimeSeconds = 20f;
    /// <summary>Metres on the ground within which walking over a pickup takes it.</summary>
    public const float ReachMetres = 1.1f;
    /// <summary>Pickups lying at once; a drop past this takes the place of the oldest.</summary>
    public const int MostLying = 8;
    /// <summary>Seconds the HUD's cue shows after a pickup is taken.</summary>
    public const float CueSeconds = 1.6f;
    /// <summary>Seconds of the last part of a pickup's life in which it blinks.</summary>
    public const float BlinkSeconds = 3f;
}
