using System.Numerics;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Cameras;

namespace Marrowfield.Game.Battle;

/// <summary>
/// The follow camera with the victory framing put before the kit's own choices; it looks over the
/// shoulder of the player's hand, so a left-handed player sees the hero right of the crosshair.
/// </summary>
public sealed class BattleCamera : FollowCamera
{
    /// <summary>Name of the victory state.</summary>
    public const string VictoryName = "Victory";
    /// <summary>Name of the state that looks through a sniper's scope.</summary>
    public const string ScopeName = "Scope";

    /// <summary>The match controller; set when the player is created.</summary>
    public GameManager? _manager;

    /// <summary>The victory state, with its default framing.</summary>
    public CameraState Victory { get; set; } = DefaultVictory();

    /// <summary>Looking through a scope: from the hero's eye, magnified, the hero himself not drawn.</summary>
    public CameraState Scope { get; set; } = new(ScopeName)
    {
        Offset = new Vector3(0.1f, 0.05f, 0.1f),
        Convergence = 0f,
        ConstantPivot = new Vector3(0f, 1.6f, 0f),
        FieldOfView = 18f,
        MinVerticalAngle = -60f,
        MaxVerticalAngle = 55f,
        HidesTarget = true,
    };

    /// <summary>True while the HUD shows a sniper's scope; set by the scene.</summary>
    public Func<bool>? Scoped { get; set; }

    /// <summary>The victory state's default values.</summary>
    public static CameraState DefaultVictory() => new(VictoryName)
    {
        Offset = new Vector3(0.64f, 0.1f, -2.5f),
        Orientation = Vector3.Zero,
        Pivot = CameraPivot.Constant,
        ConstantPivot = new Vector3(0f, 2f, 0f),
        FieldOfView = 60f,
        MinVerticalAngle = -65f,
        MaxVerticalAngle = 45f,
    };

    protected override void Awake()
    {
        base.Awake();
        // The scene's victory framing: the state's defaults, turned to face a clear side of the hero.
        Victory.SeeksRoom = true;
        States.Add(Victory);
        States.Add(Scope);
        Shoulder = GlobalValue.LeftHand != 0 ? -1f : 1f;
        ShakeScale = GameSettings.ReduceMotion.Value == 1 ? 0f : 1f;
        // The player's field of view widens or narrows every framing alike, aiming's zoom included.
        float k = GameSettings.FieldOfView.Value / GameSettings.FieldOfView.Default;
        foreach (var state in new[] { States.Default, States.Aiming, States.Dead, Victory, Scope }) state.FieldOfView *= k;
    }

    protected override CameraState ChooseState()
    {
        if (_manager is not null && _manager.isGetVictoryState) return Victory;
        var state = base.ChooseState();
        return state == States.Aiming && Scoped?.Invoke() == true ? Scope : state;
    }
}
