using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>A button or slider that focus could move to, with its boxes in screen pixels.</summary>
internal readonly record struct FocusCandidate(Component Target, UiBox Box, UiBox Visible, ScrollView? View, UiBox ViewClip, int Layer)
{
    public bool GoesBack => Target is Button { GoesBack: true };
    public bool FocusFirst => Target is Button { FocusFirst: true };
    public bool AutoFocus => Target is not Button { AutoFocus: false };
}
