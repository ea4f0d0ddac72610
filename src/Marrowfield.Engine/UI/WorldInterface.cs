using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>What the interface keeps for each world: its canvases, the pointer's dispatch and the keyboard and pad focus.</summary>
public static class WorldInterface
{
    /// <summary>Gives a new world its canvases and its pointer and focus dispatch, which run in that order each frame.</summary>
    internal static void AddTo(Runtime runtime)
    {
        runtime.AddPart(new Canvases());
        runtime.AddPart(new PointerDispatcher(runtime));
        runtime.AddPart(new FocusNavigator(runtime));
    }

    extension(Runtime runtime)
    {
        /// <summary>Keyboard and gamepad focus over the interface.</summary>
        public FocusNavigator Navigator => runtime.Part<FocusNavigator>();

        /// <summary>Routes pointer presses, drags and clicks.</summary>
        public PointerDispatcher Pointer => runtime.Part<PointerDispatcher>();
    }

    extension(Registry registry)
    {
        /// <summary>The enabled canvases.</summary>
        public List<Canvas> Canvases => registry.Runtime.Part<Canvases>().List;

        /// <summary>Bumps when a canvas is added or removed, so sorted copies can be refreshed.</summary>
        public int CanvasVersion
        {
            get => registry.Runtime.Part<Canvases>().Version;
            set => registry.Runtime.Part<Canvases>().Version = value;
        }
    }

    private sealed class Canvases
    {
        public readonly List<Canvas> List = new(16);
        public int Version;
    }
}
