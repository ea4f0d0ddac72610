using Marrowfield.Engine.InputSystem;
using Marrowfield.Kit.Player;

namespace Marrowfield.Game.KitArena;

/// <summary>The kit's player input in the test arena, where Esc lets go of the pointer (and takes it back) since there is no pause.</summary>
public sealed class KitArenaInput : PlayerInput
{
    private bool _free;

    protected override bool Looking => !_free;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) _free = !_free;
        base.Update();
    }
}
