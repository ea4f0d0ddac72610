namespace Marrowfield.Game.Battle.Autopilot;

/// <summary>The autopilot's ways of playing.</summary>
public enum PilotKind
{
    /// <summary>Plays as a person: reacts late, turns at a hand's pace, aims with settling error, fires bursts.</summary>
    Human,

    /// <summary>Knows every zombie, turns fast and fires the moment the crosshair is on one.</summary>
    Perfect,
}
