using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Player;

namespace Marrowfield.Game.Menu.Settings;

/// <summary>
/// The controls screen: lists every battle action with its key, alternate and pad controls, and
/// rebinds one when its cell is chosen ("press a key" until one comes, Escape leaves it as it was).
/// A control that another action holds is refused with a message; Reset puts every place back.
/// Each change is stored at once and, in a battle, applies to the player at once. Places whose stored
/// control could not be kept are marked until they are changed or the screen is left.
/// </summary>
public sealed class ControlsPanel : Behaviour
{
    /// <summary>Seconds a capture waits for a control before it gives up.</summary>
    public const float CaptureSeconds = 8f;

    /// <summary>What the message line says while nothing is happening.</summary>
    public const string IdleMessage = "Choose a control to change it.";

    /// <summary>How the message line begins while stored controls that could not be kept are marked; the places follow.</summary>
    public const string ResetMessage = "Reset, as what was stored clashed or could not be read (marked •): ";

    // Places named on the message line; more are counted.
    private const int ResetPlacesNamed = 3;

    /// <summary>Put before the caption of a place marked as reset.</summary>
    public const string ResetMark = "• ";

    /// <summary>The bindings shown and changed: the fighting player's, or those stored.</summary>
    public Func<PlayerBindings> Source = KeyBindings.Load;

    /// <summary>The cells' captions, by action and place.</summary>
    public Label[,] CellTexts = new Label[0, 0];
    /// <summary>The line under the list.</summary>
    public Label? Message;
    /// <summary>The veil shown over the list while a control is awaited.</summary>
    public GameObject? CaptureVeil;
    /// <summary>The veil's request.</summary>
    public Label? CapturePrompt;
    /// <summary>Colours of the message line.</summary>
    public Color MessageColor = Color.White, RefusalColor = Color.White;
    /// <summary>Colours of a cell's caption, and of one marked as reset.</summary>
    public Color CellColor = Color.White, ResetColor = Color.White;

    private PlayerBindings? _bindings;
    private int _shownVersion = -1;
    private bool _capturing;
    private PlayerAction _action;
    private BindingSlot _slot;
    private long _captureFrame;
    private double _captureEnds;

    /// <summary>The bindings on the screen.</summary>
    public PlayerBindings Bindings => _bindings ??= Source();

    protected override void OnEnable()
    {
        _bindings = Source();
        _shownVersion = -1;
        if (_bindings.AnyReset) Say(ResetMessageOf(_bindings), refused: true);
        else Say(IdleMessage, refused: false);
        Refresh();
    }

    // The marks are shown until the player changes the place or leaves the screen.
    protected override void OnDisable()
    {
        if (_capturing) EndCapture();
        _bindings?.ClearResetMarks();
    }

    /// <summary>Waits for the control that will do an action in a place.</summary>
    public void BeginCapture(PlayerAction action, BindingSlot slot)
    {
        _action = action;
        _slot = slot;
        _capturing = true;
        _captureFrame = GameTime.Frame;
        _captureEnds = GameTime.RealNow + CaptureSeconds;
        Runtime.Current.Navigator.Suspended = true;
        if (CapturePrompt is not null)
            CapturePrompt.Text = (slot == BindingSlot.Pad ? "Press a pad button or trigger for " : "Press a key or mouse button for ")
                + PlayerBindings.Caption(action) + "\nEsc, or a few seconds without a press, leaves it as it was";
        CaptureVeil?.SetActive(true);
    }

    /// <summary>Puts every action back on its first controls and forgets the stored ones.</summary>
    public void ResetToDefaults()
    {
        Bindings.ResetToDefaults();
        KeyBindings.StoreAll(Bindings);
        Say("Every control is back to its default.", refused: false);
        Refresh();
    }

    protected override void Update()
    {
        if (_capturing) Capture();
        else if (Bindings.Version != _shownVersion) Refresh();
    }

    private void Capture()
    {
        // The press that opened the capture is not the answer.
        if (GameTime.Frame == _captureFrame) return;
        var input = Runtime.Current.Input;
        bool pad = _slot == BindingSlot.Pad;
        if (input.GetKeyDown(Key.Escape) || !pad && input.GetGamepadButtonDown(GamepadButton.East) || GameTime.RealNow > _captureEnds)
        {
            Say(PlayerBindings.Caption(_action) + " is left as it was.", refused: false);
            EndCapture();
            return;
        }
        var binding = InputBinding.FirstPressed(input, pad);
        if (binding.IsNone) return;
        if (Bindings.TrySet(_action, _slot, binding, out var taken))
        {
            KeyBindings.Store(Bindings, _action, _slot);
            Say(PlayerBindings.Caption(_action) + " is now " + binding.Name + ".", refused: false);
        }
        else if (taken is { } holder)
            Say(binding.Name + " is already bound to " + PlayerBindings.Caption(holder.Action) + ": choose another, or change that one first.", refused: true);
        EndCapture();
    }

    private void EndCapture()
    {
        _capturing = false;
        Runtime.Current.Navigator.Suspended = false;
        CaptureVeil?.SetActive(false);
        Refresh();
    }

    private void Say(string text, bool refused)
    {
        if (Message is null) return;
        Message.Text = text;
        Message.Color = refused ? RefusalColor : MessageColor;
    }

    /// <summary>The message line for the places marked as reset: the first few by name, the rest counted.</summary>
    public static string ResetMessageOf(PlayerBindings bindings)
    {
        var places = new List<string>();
        for (int a = 0; a < PlayerBindings.ActionCount; a++)
            for (int s = 0; s < PlayerBindings.SlotCount; s++)
                if (bindings.WasReset((PlayerAction)a, (BindingSlot)s)) places.Add($"{PlayerBindings.Caption((PlayerAction)a)} ({(BindingSlot)s})");
        var named = string.Join(", ", places.Take(ResetPlacesNamed));
        return ResetMessage + (places.Count > ResetPlacesNamed ? $"{named} and {places.Count - ResetPlacesNamed} more." : named + ".");
    }

    private void Refresh()
    {
        var bindings = Bindings;
        _shownVersion = bindings.Version;
        for (int a = 0; a < CellTexts.GetLength(0); a++)
            for (int s = 0; s < CellTexts.GetLength(1); s++)
            {
                var (action, slot) = ((PlayerAction)a, (BindingSlot)s);
                bool reset = bindings.WasReset(action, slot);
                CellTexts[a, s].Text = reset ? ResetMark + bindings[action, slot].Name : bindings[action, slot].Name;
                CellTexts[a, s].Color = reset ? ResetColor : CellColor;
            }
    }
}
