using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.InputSystem;

/// <summary>What input keeps for each world: the state of keys, pointer, pad and axes this frame.</summary>
public static class WorldInput
{
    /// <summary>Gives a new world its input state.</summary>
    internal static void AddTo(Runtime runtime) => runtime.AddPart(new InputState());

    extension(Runtime runtime)
    {
        /// <summary>The world's input this frame.</summary>
        public InputState Input => runtime.Part<InputState>();
    }
}
