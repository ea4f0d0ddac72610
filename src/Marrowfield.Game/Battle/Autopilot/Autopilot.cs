using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Adverts;

namespace Marrowfield.Game.Battle.Autopilot;

/// <summary>
/// The autopilot as a player, in place of the devices: it closes a full-screen advert with the
/// pointer once its skip or close button shows, and while the fight is on screen lets its pilot press
/// the keys and buttons and move the mouse. Everything it does reaches the game as a person's input.
/// </summary>
public sealed class Autopilot : IInputSource
{
    /// <summary>Real seconds from an advert's button showing to the click on it.</summary>
    public const float ClickReactionSeconds = 0.4f;

    private static readonly string[] AdvertCanvases = { InterstitialAdvert.CanvasName, VideoNetwork.CanvasName, RewardedAdvert.CanvasName };
    private static readonly string[] AdvertButtons = { "Skip", "Close" };

    private Button? _seenButton;
    private double _seenAt;
    private bool _pressing;

    /// <summary>An autopilot that fights with <paramref name="pilot"/>.</summary>
    public Autopilot(IPilot pilot) => Pilot = pilot;

    /// <summary>How it fights.</summary>
    public IPilot Pilot { get; }

    /// <summary>Adverts it has closed.</summary>
    public int AdvertsClosed { get; private set; }

    /// <summary>True while a full-screen advert is open.</summary>
    public static bool AdvertOpen => Runtime.Current.Clock.Holds > 0;

    /// <inheritdoc />
    public void Fill(InputFrame incoming)
    {
        Array.Clear(incoming.Keys);
        Array.Clear(incoming.MouseButtons);
        incoming.MouseDelta = Vector2.Zero;
        incoming.Wheel = 0f;
        if (_pressing)
        {
            // The press of last frame is let go now: the button hears a whole click.
            _pressing = false;
            AdvertsClosed++;
            return;
        }
        if (CloseAdvert(incoming)) return;
        if (GameManager.Instance is not { Fighting: true } game || game.SpawnedPlayer is not { } player || !player.Exists()) return;
        if (player.GetComponent<BattleInput>() is not { Motor: not null } input) return;
        incoming.MousePosition = PilotAim.CrosshairPoint;
        Pilot.Steer(input, incoming);
    }

    // Clicks an advert's skip or close button a moment after it shows, as a person finds it.
    private bool CloseAdvert(InputFrame incoming)
    {
        // Every full-screen advert holds the clock: without a hold there is nothing to look for.
        Vector2 centre = default;
        var button = AdvertOpen ? ShownAdvertButton(out centre) : null;
        if (button is null)
        {
            _seenButton = null;
            return AdvertOpen;
        }
        double now = Runtime.Current.Clock.RealNow;
        if (button != _seenButton)
        {
            _seenButton = button;
            _seenAt = now;
        }
        if (now - _seenAt < ClickReactionSeconds) return true;
        Log.Info($"Autopilot clicks the advert's {button.GameObject.Name} button");
        incoming.MousePosition = centre;
        incoming.MouseButtons[(int)MouseButton.Left] = true;
        _pressing = true;
        _seenButton = null;
        return true;
    }

    // The skip or close button of an open full-screen advert that a click at its centre would reach.
    private static Button? ShownAdvertButton(out Vector2 centre)
    {
        centre = default;
        var scenes = Runtime.Current.SceneManager;
        foreach (var canvas in AdvertCanvases)
        {
            var root = scenes.Find(canvas);
            if (root is null || !root.ActiveInHierarchy) continue;
            foreach (var name in AdvertButtons)
            {
                var obj = root.Transform.Find(name)?.GameObject;
                if (obj is null || !obj.ActiveInHierarchy || obj.GetComponent<Button>() is not { } button || obj.GetComponent<UiRect>() is not { } rect) continue;
                centre = rect.ScreenBox.Center;
                if (UiHitTest.Pick(centre) is { } top && PointerDispatcher.FindUp<Button>(top) == button) return button;
            }
        }
        return null;
    }
}
