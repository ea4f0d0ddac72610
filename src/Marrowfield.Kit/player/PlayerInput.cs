using System.Numerics;
using Marrowfield.Engine;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Kit.Player;

/// <summary>
/// Reads the devices for the player each frame: WASD or the left stick to move relative to the
/// camera, Shift to sprint, the right button or left trigger to aim, the left button (not a press
/// that began on the UI) or right trigger to fire, R to reload, 1–9 and the wheel for weapon slots,
/// and the mouse or right stick to turn the camera at the horizontal and vertical turn speeds.
/// </summary>
public class PlayerInput : Behaviour
{
    private static readonly Key[] SlotKeys =
    {
        Key.Alpha0, Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9,
    };

    /// <summary>Degrees of horizontal turn per unit of the "Mouse X" axis.</summary>
    public float HorizontalTurnSpeed { get; set; } = 3f;

    /// <summary>Degrees of vertical turn per unit of the "Mouse Y" axis.</summary>
    public float VerticalTurnSpeed { get; set; } = 1.5f;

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
            yaw = cam.Yaw;
            controller.AimPitch = cam.Pitch;
        }
        controller.AimYaw = yaw;
        var move = new Vector3(Input.GetAxis("Horizontal"), 0f, Input.GetAxis("Vertical"));
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        controller.MoveDirection = Vector3.Transform(move, Rotations.Euler(0, yaw, 0));
        controller.Sprint = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) || Input.GetGamepadButton(GamepadButton.LeftStick);
        controller.Zoom = Input.GetMouseButton(MouseButton.Right) || Input.GamepadTrigger(GamepadAxis.LeftTrigger);
        bool mouseFire = Input.GetMouseButton(MouseButton.Left) && !Runtime.Current.Pointer.PressOnUi;
        controller.Fire = mouseFire || Input.GamepadTrigger(GamepadAxis.RightTrigger);
        if (Input.GetKeyDown(Key.R) || Input.GetGamepadButtonDown(GamepadButton.West)) controller.Reload();
        for (int n = 1; n < SlotKeys.Length; n++)
            if (Input.GetKeyDown(SlotKeys[n])) controller.SelectWeapon(n);
        float wheel = Input.Wheel;
        if (wheel > 0f || Input.GetGamepadButtonDown(GamepadButton.RightBumper)) controller.CycleWeapon(1);
        else if (wheel < 0f || Input.GetGamepadButtonDown(GamepadButton.LeftBumper)) controller.CycleWeapon(-1);
        controller.Tick(GameTime.Delta);
    }

    // The look axes carry the mouse and the right stick together; each share turns at its own speed.
    private void Look(FollowCamera cam)
    {
        float padX = Input.GetGamepadAxis(GamepadAxis.RightX) * InputState.StickLookScale;
        float padY = Input.GetGamepadAxis(GamepadAxis.RightY) * InputState.StickLookScale;
        float mouseX = Input.GetAxis("Mouse X") - padX, mouseY = Input.GetAxis("Mouse Y") - padY;
        float up = mouseY * VerticalTurnSpeed + padY * PadVerticalTurnSpeed;
        cam.AddLook(mouseX * HorizontalTurnSpeed + padX * PadHorizontalTurnSpeed, InvertVertical ? up : -up);
    }
}
