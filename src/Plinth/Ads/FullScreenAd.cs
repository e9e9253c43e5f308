using System.Globalization;
using Plinth.Core;
using Plinth.UI;

namespace Plinth.Ads;

/// <summary>
/// A full-screen ad on screen. A rewarded ad counts down and ends by itself as completed; closing it
/// before the end skips it. An interstitial waits for its close button and counts as completed.
/// </summary>
public sealed class FullScreenAd : Component
{
    private Action<AdShowCompletionState>? _finished;
    private Action? _clicked;
    private bool _hasEnded;

    public string PlacementId { get; private set; } = "";

    public AdPlacementKind Kind { get; private set; }

    public float SecondsLeft { get; private set; }

    internal Label? Countdown { get; set; }

    /// <summary>The player's close button: a skip while a rewarded countdown still runs.</summary>
    public void Close() => End(Kind == AdPlacementKind.Rewarded && SecondsLeft > 0f ? AdShowCompletionState.Skipped : AdShowCompletionState.Completed);

    /// <summary>The player tapped the ad itself.</summary>
    public void Tap()
    {
        if (!_hasEnded)
            _clicked?.Invoke();
    }

    internal void Play(string placementId, AdPlacementKind kind, float seconds, Action<AdShowCompletionState> finished, Action clicked)
    {
        PlacementId = placementId;
        Kind = kind;
        SecondsLeft = kind == AdPlacementKind.Rewarded ? seconds : 0f;
        _finished = finished;
        _clicked = clicked;
        ShowCountdown();
    }

    protected override void OnFrame()
    {
        if (_hasEnded || Kind != AdPlacementKind.Rewarded)
            return;
        SecondsLeft = MathF.Max(0f, SecondsLeft - Engine.Clock.DeltaTime);
        ShowCountdown();
        if (SecondsLeft <= 0f)
            End(AdShowCompletionState.Completed);
    }

    private void ShowCountdown()
    {
        if (Countdown is null)
            return;
        Countdown.Text = Kind == AdPlacementKind.Rewarded
            ? "Reward in " + MathF.Ceiling(SecondsLeft).ToString(CultureInfo.InvariantCulture) + " s"
            : "";
    }

    private void End(AdShowCompletionState state)
    {
        if (_hasEnded)
            return;
        _hasEnded = true;
        Engine.Destroy(GameObject);
        _finished?.Invoke(state);
    }
}
