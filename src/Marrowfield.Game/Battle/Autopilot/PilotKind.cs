namespace Marrowfield.Game.Battle.Autopilot;

/// <summary>The autopilot's ways of playing.</summary>
public enum PilotKind
{
    /// <summary>Plays as a person: reacts late, turns at a hand's pace, aims with settling error, fires bursts.</summary>
    Human,

    /// <summary>Knows every zombie, turns fast and fires the moment the crosshair is on one.</summary>
    Perfect,

    /// <summary>Plays as someone new to the game: slow to notice and react, slow to turn, rough aim, late reloads, panics when hit.</summary>
    Newcomer,
}
