using System.Globalization;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Adverts;

/// <summary>
/// A full-screen advert up on the screen. An interstitial offers its close button after a short wait;
/// a video counts down, can be skipped, and once watched says so and offers its close button. Counts
/// in real time, so a paused battle does not hold it up. It blocks every click below it while open,
/// and game time stands still under it, as the game is out of the player's sight.
/// </summary>
public sealed class FullScreenAdvertView : Behaviour
{
    /// <summary>Real seconds before the close button appears (interstitials).</summary>
    public float CloseAfter;

    /// <summary>Real seconds the video runs before it counts as watched; 0 for an interstitial.</summary>
    public float VideoSeconds;

    /// <summary>The countdown's words while a video runs, before the seconds.</summary>
    public string RunningText = "Reward in ";

    /// <summary>The countdown's words once a video has been watched.</summary>
    public string WatchedText = "Reward earned";

    /// <summary>The close button, shown once the advert may be closed.</summary>
    public Button Close = null!;

    /// <summary>The skip button of a video, shown while it runs.</summary>
    public Button? Skip;

    /// <summary>The poster's call to action: it takes the advert down and follows it.</summary>
    public Button? Action;

    /// <summary>The countdown line.</summary>
    public Label Timer = null!;

    /// <summary>The video's progress bar, if any.</summary>
    public ImageView? Progress;

    /// <summary>Raised once when a video has run to its end.</summary>
    public event Action? Watched;

    /// <summary>Raised when the player clicked the poster's call to action (the advert is then taken down).</summary>
    public event Action? Followed;

    /// <summary>Raised once when the advert goes away; true when a video was watched to its end.</summary>
    public event Action<bool>? Closed;

    private float elapsed;
    private bool watched;
    private bool closed;
    private int shownSeconds = -1;

    protected override void OnEnable() => Runtime.Current.Clock.Hold();

    protected override void OnDisable() => Runtime.Current.Clock.Release();

    protected override void Start()
    {
        Close.OnClick.AddListener(Dismiss);
        Skip?.OnClick.AddListener(Dismiss);
        Action?.OnClick.AddListener(Follow);
        Refresh();
    }

    protected override void Update()
    {
        if (closed) return;
        elapsed += GameTime.RealDelta;
        if (VideoSeconds > 0f && !watched && elapsed >= VideoSeconds)
        {
            watched = true;
            Watched?.Invoke();
        }
        Refresh();
    }

    /// <summary>Takes the advert down (the close or skip button).</summary>
    public void Dismiss()
    {
        if (closed) return;
        closed = true;
        Destroy(GameObject);
        Closed?.Invoke(watched);
    }

    /// <summary>The call to action: takes the advert down, then says it was followed.</summary>
    public void Follow()
    {
        if (closed) return;
        Dismiss();
        Followed?.Invoke();
    }

    protected override void OnDestroy()
    {
        // Destroyed with its host or its advert: still tell the advert it went away.
        if (closed) return;
        closed = true;
        Closed?.Invoke(watched);
    }

    private void Refresh()
    {
        bool video = VideoSeconds > 0f;
        bool closable = video ? watched : elapsed >= CloseAfter;
        if (Close.GameObject.ActiveSelf != closable) Close.GameObject.SetActive(closable);
        if (Skip is not null && Skip.GameObject.ActiveSelf == watched) Skip.GameObject.SetActive(!watched);
        if (Progress is not null) Progress.FillAmount = video ? MathF.Min(1f, elapsed / VideoSeconds) : 1f;
        float left = (video ? VideoSeconds : CloseAfter) - elapsed;
        int seconds = (int)MathF.Ceiling(MathF.Max(0f, left));
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        Timer.Text = video
            ? seconds > 0 ? RunningText + seconds.ToString(CultureInfo.CurrentCulture) + " s" : WatchedText
            : seconds > 0 ? "Close in " + seconds.ToString(CultureInfo.CurrentCulture) + " s" : "";
    }
}
