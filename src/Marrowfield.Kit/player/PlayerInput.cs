using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Kit.Player;

/// <summary>
/// Reads the devices for the player each frame through the bindings (by default WASD or the arrows
/// to move relative to the camera, Shift to sprint, the right button or left trigger to aim, the left
/// button (not a press that began on the UI) or right trigger to fire, R to reload, 1–9 and the wheel
/// for weapon slots), the left stick to move and the mouse or right stick to turn the camera at the
/// horizontal and vertical turn speeds.
/// </summary>
public class PlayerInput : Behaviour
{
    /// <summary>Degrees of horizontal turn per unit of the "Mouse X" axis.</summary>
    public float HorizontalTurnSpeed { get; set; } = 3f;

    /// <summary>Degrees of vertical turn per unit of the "Mouse Y" axis.</summary>
    public float VerticalTurnSpeed { get; set; } = 1.5f;

    /// <summary>Which control does which action.</summary>
    public PlayerBindings Bindings { get; set; } = new();

    /// <summary>Degrees of horizontal turn per unit of the pad's right stick share of "Mouse X".</summary>
    public float PadHorizontalTurnSpeed { get; set; } = 3f;

    /// <summary>Degrees of vertical turn per unit of the pad's right stick share of "Mouse Y".</summary>
    public float PadVerticalTurnSpeed { get; set; } = 1.5f;

    /// <summary>Pushing the mouse or stick up looks down.</summary>
    public bool InvertVertical { get; set; }

    /// <summary>The player's motor.</summary>
    public CharacterMotor? Motor { get; private set; }

    /// <summary>The player's controller, which waits for this component's call.</summary>
    public PlayerController? Controller { get; private set; }

    /// <summary>The player's inventory.</summary>
    public Inventory? Inventory { get; private set; }

    protected override void Awake()
    {
        Motor = GetComponent<CharacterMotor>();
        Controller = GetComponent<PlayerController>();
        Inventory = GetComponent<Inventory>();
        Controller?.WaitForInput();
        AfterSetUp();
    }

    /// <summary>
    /// Called while the component wakes, right after the kit's own set-up (motor, controller and
    /// inventory found, the controller told to wait): the place to choose the starting weapon.
    /// </summary>
    protected virtual void AfterSetUp() { }

    /// <summary>
    /// True while the mouse looks round: the pointer is captured for it. While false the pointer is
    /// free for panels and the view stays put. The kit looks whenever it runs.
    /// </summary>
    protected virtual bool Looking => true;

    /// <summary>The follow camera that looks at this player, if any.</summary>
    public FollowCamera? Camera
    {
        get
        {
            var cam = FollowCamera.Instance;
            return cam is not null && cam.Exists() && (cam.Target is null || cam.Target == Motor) ? cam : null;
        }
    }

    /// <summary>A player that stops reading the devices gives the pointer back.</summary>
    protected override void OnDisable() => Input.CursorLocked = false;

    protected override void Update()
    {
        var controller = Controller;
        if (controller is null) return;
        var cam = Camera;
        float yaw = cam?.Yaw ?? Motor?.Yaw ?? 0f;
        bool looking = Looking;
        Input.CursorLocked = looking;
        if (cam is not null)
        {
            if (looking) Look(cam);
            yaw = cam.ViewYaw;
            controller.AimPitch = cam.Pitch;
        }
        controller.AimYaw = yaw;
        var input = Runtime.Current.Input;
        var b = Bindings;
        var move = new Vector3(
            MoveAxis(input, "Horizontal", PlayerAction.MoveRight, PlayerAction.MoveLeft, GamepadAxis.LeftX), 0f,
            MoveAxis(input, "Vertical", PlayerAction.MoveForward, PlayerAction.MoveBack, GamepadAxis.LeftY));
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        controller.MoveDirection = Vector3.Transform(move, Rotations.Euler(0, yaw, 0));
        controller.Sprint = b.Held(input, PlayerAction.Sprint);
        controller.Zoom = b.Held(input, PlayerAction.Aim);
        controller.Fire = FireHeld(input);
        if (b.Pressed(input, PlayerAction.Reload)) controller.Reload();
        for (var slot = PlayerAction.Slot1; slot <= PlayerAction.Slot9; slot++)
            if (b.Pressed(input, slot)) controller.SelectWeapon(slot - PlayerAction.Slot1 + 1);
        if (b.Pressed(input, PlayerAction.NextWeapon)) controller.CycleWeapon(1);
        else if (b.Pressed(input, PlayerAction.PreviousWeapon)) controller.CycleWeapon(-1);
        controller.Tick(GameTime.Delta);
    }

    // A fixed axis value (tests, on-screen sticks) wins over the bound keys and the stick.
    private float MoveAxis(InputState input, string axis, PlayerAction positive, PlayerAction negative, GamepadAxis stick)
    {
        if (input.TryGetAxisOverride(axis, out float forced)) return forced;
        float keys = (Bindings.Held(input, positive) ? 1f : 0f) - (Bindings.Held(input, negative) ? 1f : 0f);
        return Math.Clamp(keys + input.GetGamepadAxis(stick), -1f, 1f);
    }

    // A mouse press that began on the interface is a click, not a shot.
    private bool FireHeld(InputState input)
    {
        bool pressOnUi = Runtime.Current.Pointer.PressOnUi;
        for (var slot = BindingSlot.Key; slot <= BindingSlot.Pad; slot++)
        {
            var binding = Bindings[PlayerAction.Fire, slot];
            if (binding.Held(input) && !(binding.Kind == BindingKind.Mouse && pressOnUi)) return true;
        }
        return false;
    }

    // The look axes carry the mouse and the right stick together; each share turns at its own speed.
    private void Look(FollowCamera cam)
    {
        float padX = Input.GetGamepadAxis(GamepadAxis.RightX) * InputState.StickLookScale;
        float padY = Input.GetGamepadAxis(GamepadAxis.RightY) * InputState.StickLookScale;
        float mouseX = Input.GetAxis("Mouse X") - padX, mouseY = Input.GetAxis("Mouse Y") - padY;
        float mouse = mouseX != 0f || mouseY != 0f ? LookShare(cam, pad: false) : 1f;
        float pad = padX != 0f || padY != 0f ? LookShare(cam, pad: true) : 1f;
        float up = mouseY * VerticalTurnSpeed * mouse + padY * PadVerticalTurnSpeed * pad;
        cam.AddLook(mouseX * HorizontalTurnSpeed * mouse + padX * PadHorizontalTurnSpeed * pad, InvertVertical ? up : -up);
    }

    /// <summary>
    /// The share of the turn speed the mouse (or the pad's stick) turns at this frame, 1 for all of it:
    /// the place to slow the look while the crosshair crosses a target. Asked only while that device turns.
    /// </summary>
    protected virtual float LookShare(FollowCamera cam, bool pad) => 1f;
}
