using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>What the walk of the canvases tells its visitor, object by object in drawing order.</summary>
public interface IUiVisitor
{
    /// <summary>A shown object, before its children: its box in canvas units and its canvas's scale; <paramref name="root"/> for a top canvas.</summary>
    void Enter(Transform t, UiBox box, float scale, bool root);

    /// <summary>
    /// A scroll view starts clipping what lies inside it to <paramref name="clip"/>, already cut to any outer
    /// clip; false skips what lies inside (a visitor that needs nothing from it there).
    /// </summary>
    bool Clip(UiBox clip, float scale);

    /// <summary>That clip ends; <paramref name="outer"/> is the one that holds again, or null for none.</summary>
    void Unclip(UiBox? outer, float scale);

    /// <summary>A shown object's children are done.</summary>
    void Leave(Transform t, bool root);
}
