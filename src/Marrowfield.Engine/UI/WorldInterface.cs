using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>What the interface keeps for each world: its canvases, the pointer's dispatch and the keyboard and pad focus.</summary>
public static class WorldInterface
{
    private static readonly int CanvasesPart = Runtime.NewPartKind("canvases");
    private static readonly int PointerPart = Runtime.NewPartKind("pointer");
    private static readonly int NavigatorPart = Runtime.NewPartKind("focus");

    /// <summary>Gives a new world its canvases and its pointer and focus dispatch, which run in that order each frame.</summary>
    internal static void AddTo(Runtime runtime)
    {
        runtime.AddPart(CanvasesPart, new Canvases());
        runtime.AddPart(PointerPart, new PointerDispatcher(runtime));
        runtime.AddPart(NavigatorPart, new FocusNavigator(runtime));
    }

    extension(Runtime runtime)
    {
        /// <summary>Keyboard and gamepad focus over the interface.</summary>
        public FocusNavigator Navigator => (FocusNavigator)runtime.Part(NavigatorPart);

        /// <summary>Routes pointer presses, drags and clicks.</summary>
        public PointerDispatcher Pointer => (PointerDispatcher)runtime.Part(PointerPart);
    }

    extension(Registry registry)
    {
        /// <summary>The enabled canvases.</summary>
        public List<Canvas> Canvases => Of(registry).List;

        /// <summary>Bumps when a canvas is added or removed, so sorted copies can be refreshed.</summary>
        public int CanvasVersion
        {
            get => Of(registry).Version;
            set => Of(registry).Version = value;
        }

        /// <summary>The player's size of the interface on screen-scaled canvases, 1 as laid out.</summary>
        public float InterfaceScale
        {
            get => Of(registry).InterfaceScale;
            set => Of(registry).InterfaceScale = float.IsFinite(value) && value > 0f ? value : 1f;
        }
    }

    private static Canvases Of(Registry registry) => (Canvases)registry.Runtime.Part(CanvasesPart);

    private sealed class Canvases
    {
        public readonly List<Canvas> List = new(16);
        public int Version;
        public float InterfaceScale = 1f;
    }
}
