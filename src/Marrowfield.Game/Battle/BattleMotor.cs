using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Player;

namespace Marrowfield.Game.Battle;

/// <summary>
/// The motor's battle poses: the gun held in both hands while fighting, and once the level is won the
/// player lowers the gun and, 2 seconds on, celebrates.
/// </summary>
public sealed class BattleMotor : CharacterMotor
{
    /// <summary>Seconds from the victory to the victory animation.</summary>
    public const float VictoryTriggerDelay = 2f;
    /// <summary>Tag of the player's object.</summary>
    public const string PlayerTag = "Player";
    /// <summary>Animator boolean set while the level is won.</summary>
    public const string IsGameCompleteParameter = "isGameComplete";

    private static readonly int IsGameCompleteId = CharacterAnimator.Id(IsGameCompleteParameter);

    /// <summary>The match controller, taken when the motor wakes.</summary>
    public GameManager? _manager;
    /// <summary>The character's controller, if it has one.</summary>
    public PlayerController? _controller;
    private int count;
    private bool _waiting;
    private Inventory? _inventory;

    /// <summary>How the gun is held in both hands.</summary>
    public GunHold Hold { get; } = new();

    protected override void Awake()
    {
        base.Awake();
        _manager = GameManager.Instance;
        _controller = GetComponent<PlayerController>();
        _inventory = GetComponent<Inventory>();
    }

    protected override void AfterPose()
    {
        if (Rig is null || _inventory is null) return;
        bool won = _manager is not null && _manager.Exists() && _manager.isGameComplete;
        Hold.Apply(Rig, Animator, Transform, _inventory.Current, !IsDead && !won, GameTime.Delta);
    }

    protected override void UpdateAnimator()
    {
        if (_manager is null || !_manager.Exists() || !_manager.isGameComplete || GameObject.Tag != PlayerTag)
        {
            base.UpdateAnimator();
            return;
        }
        if (_controller is not null) _controller.Zoom = false;
        Animator.SetBool(AnimatorParameters.IsUsingWeaponId, false);
        Animator.SetBool(IsGameCompleteId, true);
        // Every frame of the won state asks for the trigger; only the first wait sets it.
        if (!_waiting)
        {
            _waiting = true;
            CallLater(nameof(SetVictoryTrigger), VictoryTriggerDelay, SetVictoryTrigger);
        }
    }

    /// <inheritdoc />
    public override void OnRecycled()
    {
        base.OnRecycled();
        count = 0;
        _waiting = false;
    }

    private void SetVictoryTrigger()
    {
        if (count != 0) return;
        count = 1;
        Animator.SetTrigger(AnimatorParameters.VictoryId);
    }
}
