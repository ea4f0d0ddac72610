namespace Marrowfield.Desktop.Automation;

/// <summary>The commands a QA automation script knows.</summary>
public enum ScriptAction { Wait, Frames, Click, Key, Hold, Release, Move, MouseDown, MouseUp, Screenshot, Quit }
