using System.Numerics;

namespace Marrowfield.Engine.UI;

/// <summary>One pointer moment: where it is, how far it moved this frame, where the press began.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>Receives a press on its rectangle or, for 3D objects, on its collider.</summary>
public interface IPointerPressHandler { void OnPointerPress(PointerEvent e); }

/// <summary>Receives every frame of a drag that began on it.</summary>
public interface IPointerDragHandler { void OnPointerDrag(PointerEvent e); }

/// <summary>Receives the release of a press that began on it.</summary>
public interface IPointerReleaseHandler { void OnPointerRelease(PointerEvent e); }

/// <summary>Receives the mouse wheel while the pointer is over it; positive notches turn away from the player.</summary>
public interface IWheelHandler { void OnWheel(float notches); }
