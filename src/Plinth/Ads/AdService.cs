using Plinth.Core;

namespace Plinth.Ads;

/// <summary>
/// The ad service the game talks to, as a stand-in that needs no network: it is initialised with
/// the game's identifier, loads and shows the full-screen placements of the game's account, and has
/// a banner. Every answer reaches its listener on the main thread in a later frame. How it answers
/// is <see cref="Behaviour"/>.
/// </summary>
public sealed class AdService
{
    private readonly Engine _engine;
    private readonly AdReplies _replies;
    private readonly Dictionary<string, AdPlacementKind> _placements = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);
    private bool _initializing;
    private bool _showing;

    internal AdService(Engine engine)
    {
        _engine = engine;
        _replies = new AdReplies(engine);
        Banner = new AdBanner(this, engine, _replies);
    }

    public AdServiceBehaviour Behaviour { get; set; } = AdServiceBehaviour.Fills;

    /// <summary>How long an answer takes after the frame it was asked in.</summary>
    public float AnswerSeconds
    {
        get => _replies.DelaySeconds;
        set => _replies.DelaySeconds = MathF.Max(0f, value);
    }

    /// <summary>How long a rewarded ad plays before it has earned its reward.</summary>
    public float RewardedSeconds { get; set; } = 5f;

    public bool IsSupported => Behaviour != AdServiceBehaviour.NotSupported;

    public bool IsInitialized { get; private set; }

    public bool TestMode { get; private set; }

    public AdBanner Banner { get; }

    /// <summary>The full-screen ad on screen, if any.</summary>
    public FullScreenAd? Showing => _engine.FindFirst<FullScreenAd>();

    /// <summary>Adds a placement to the game's account, as its owner would on the service's site.</summary>
    public void DefinePlacement(string placementId, AdPlacementKind kind) => _placements[placementId] = kind;

    public bool IsLoaded(string placementId) => _loaded.Contains(placementId);

    /// <summary>Starts the service; a second call while it starts or once it runs is ignored.</summary>
    public void Initialize(string gameId, bool testMode, IAdInitializationListener? listener)
    {
        if (IsInitialized || _initializing)
            return;
        if (!IsSupported)
        {
            _replies.Send(() => listener?.OnInitializationFailed(AdInitializationError.NotSupported, "Ads are not supported on this device."));
            return;
        }
        if (string.IsNullOrEmpty(gameId) || !gameId.All(char.IsAsciiDigit))
        {
            _replies.Send(() => listener?.OnInitializationFailed(AdInitializationError.InvalidArgument, "The game identifier must be a string of digits."));
            return;
        }
        _initializing = true;
        TestMode = testMode;
        _replies.Send(() =>
        {
            _initializing = false;
            IsInitialized = true;
            listener?.OnInitializationComplete();
        });
    }

    public void Load(string? placementId, IAdLoadListener? listener)
    {
        var id = placementId ?? "";
        var failure = LoadFailure(id, banner: false);
        _replies.Send(() =>
        {
            if (failure is var (error, message))
            {
                listener?.OnAdFailedToLoad(id, error, message);
                return;
            }
            _loaded.Add(id);
            listener?.OnAdLoaded(id);
        });
    }

    /// <summary>Shows a loaded placement; a show that plays or fails to play uses up the load.</summary>
    public void Show(string? placementId, IAdShowListener? listener)
    {
        var id = placementId ?? "";
        if (ShowFailure(id) is var (error, message))
        {
            _replies.Send(() => listener?.OnAdShowFailure(id, error, message));
            return;
        }
        _loaded.Remove(id);
        if (Behaviour == AdServiceBehaviour.ShowFails)
        {
            _replies.Send(() => listener?.OnAdShowFailure(id, AdShowError.VideoPlayerError, "The ad could not be played."));
            return;
        }
        _showing = true;
        var kind = _placements[id];
        _replies.Send(() =>
        {
            var ad = AdOverlayLayout.FullScreen(_engine, id, kind);
            ad.Play(id, kind, RewardedSeconds,
                state =>
                {
                    _showing = false;
                    _replies.Send(() => listener?.OnAdShowComplete(id, state));
                },
                () => _replies.Send(() => listener?.OnAdShowClick(id)));
            listener?.OnAdShowStart(id);
        });
    }

    /// <summary>Why a load of the placement would fail now, or null when it would fill.</summary>
    internal (AdLoadError Error, string Message)? LoadFailure(string placementId, bool banner)
    {
        if (!IsInitialized)
            return (AdLoadError.NotInitialized, "The ad service is not initialised.");
        if (!_placements.TryGetValue(placementId, out var kind) || (kind == AdPlacementKind.Banner) != banner)
            return (AdLoadError.InvalidArgument, $"The account has no {(banner ? "banner" : "full-screen")} placement '{placementId}'.");
        if (Behaviour == AdServiceBehaviour.NoFill)
            return (AdLoadError.NoFill, "No ad is available right now.");
        return null;
    }

    private (AdShowError Error, string Message)? ShowFailure(string placementId)
    {
        if (!IsInitialized)
            return (AdShowError.NotInitialized, "The ad service is not initialised.");
        if (_showing)
            return (AdShowError.AlreadyShowing, "Another ad is showing.");
        if (!_placements.TryGetValue(placementId, out var kind) || kind == AdPlacementKind.Banner)
            return (AdShowError.InvalidArgument, $"The account has no full-screen placement '{placementId}'.");
        if (!_loaded.Contains(placementId))
            return (AdShowError.NotReady, $"No ad is loaded for '{placementId}'.");
        return null;
    }
}
