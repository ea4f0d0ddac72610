using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Services;

/// <summary>The window's wanted state for game code (see <see cref="DisplaySettings"/>).</summary>
public static class Display
{
    /// <summary>The current runtime's display settings.</summary>
    public static DisplaySettings Settings => Runtime.Current.Services.Display;
}
