using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>
/// A button or slider that focus could move to, with its boxes in screen pixels: <paramref name="Row"/> is
/// the row it stands for in up and down moves (its own box outside a row), <paramref name="Scope"/> the
/// innermost dialog it lies in.
/// </summary>
internal readonly record struct FocusCandidate(Component Target, UiBox Box, UiBox Visible, ScrollView? View, UiBox ViewClip, int Layer,
    UiBox Row, Transform? Scope)
{
    public bool GoesBack => Target is Button { GoesBack: true };
    public bool FocusFirst => Target is Button { FocusFirst: true };
    public bool AutoFocus => Target is not Button { AutoFocus: false };
}
