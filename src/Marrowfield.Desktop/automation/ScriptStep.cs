using System.Numerics;
using Marrowfield.Engine.InputSystem;

namespace Marrowfield.Desktop.Automation;

/// <summary>One command of a QA script, with the line it came from.</summary>
/// <param name="Text">The object path of a click or the file of a screenshot.</param>
/// <param name="Seconds">Seconds of a wait.</param>
/// <param name="Count">Frames of a frames command.</param>
/// <param name="Point">Screen pixels of a move (origin bottom left).</param>
public sealed record ScriptStep(ScriptAction Action, int Line, string Text = "", float Seconds = 0, int Count = 0, Vector2 Point = default, Key Key = Key.None);
