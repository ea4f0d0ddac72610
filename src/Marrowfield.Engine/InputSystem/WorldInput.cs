using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.InputSystem;

/// <summary>What input keeps for each world: the state of keys, pointer, pad and axes this frame.</summary>
public static class WorldInput
{
    private static readonly int InputPart = Runtime.NewPartKind("input");

    /// <summary>Gives a new world its input state.</summary>
    internal static void AddTo(Runtime runtime) => runtime.AddPart(InputPart, new InputState());

    extension(Runtime runtime)
    {
        /// <summary>The world's input this frame.</summary>
        public InputState Input => (InputState)runtime.Part(InputPart);
    }
}
