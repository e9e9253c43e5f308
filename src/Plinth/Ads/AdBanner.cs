using Plinth.Core;
using Plinth.UI;

namespace Plinth.Ads;

/// <summary>
/// The ad service's banner: loaded for a banner placement, then shown as a strip at
/// <see cref="Position"/> over the game, and hidden again. Its callbacks come in a later frame.
/// </summary>
public sealed class AdBanner
{
    private readonly AdService _service;
    private readonly Engine _engine;
    private readonly AdReplies _replies;
    private string? _loadedPlacement;
    private UiNode? _strip;
    private Action? _clicked;
    private Action? _hidden;

    internal AdBanner(AdService service, Engine engine, AdReplies replies)
    {
        _service = service;
        _engine = engine;
        _replies = replies;
    }

    public BannerPosition Position { get; set; } = BannerPosition.BottomCenter;

    public bool IsLoaded => _loadedPlacement is not null;

    public bool IsShowing => _strip is not null && SceneObject.Exists(_strip.GameObject) && _strip.GameObject.ActiveInHierarchy;

    /// <summary>The strip on screen, while the banner shows.</summary>
    public UiNode? Strip => IsShowing ? _strip : null;

    public void Load(string? placementId, Action? loaded, Action<string>? failed)
    {
        var id = placementId ?? "";
        var failure = _service.LoadFailure(id, banner: true);
        _replies.Send(() =>
        {
            if (failure is var (_, message))
            {
                failed?.Invoke(message);
                return;
            }
            _loadedPlacement = id;
            loaded?.Invoke();
        });
    }

    /// <summary>Shows the loaded banner; a banner that is not loaded, or cannot be played, is not shown.</summary>
    public void Show(string? placementId, Action? clicked, Action? hidden, Action? shown)
    {
        if (_loadedPlacement is null || _loadedPlacement != placementId)
        {
            _engine.Log.Warning($"The banner '{placementId}' is not loaded, so it is not shown.");
            return;
        }
        if (_service.Behaviour == AdServiceBehaviour.ShowFails)
        {
            _engine.Log.Warning($"The banner '{placementId}' could not be shown.");
            return;
        }
        _clicked = clicked;
        _hidden = hidden;
        if (_strip is null || !SceneObject.Exists(_strip.GameObject))
            _strip = AdOverlayLayout.Banner(_engine, () => _replies.Send(() => _clicked?.Invoke()));
        AdOverlayLayout.Place(_strip, Position);
        CanvasOf(_strip).SetActive(true);
        _replies.Send(() => shown?.Invoke());
    }

    /// <summary>Takes the strip off the screen; with <paramref name="destroy"/> the banner must be loaded again.</summary>
    public void Hide(bool destroy = false)
    {
        if (destroy)
            _loadedPlacement = null;
        if (!IsShowing)
            return;
        var canvas = CanvasOf(_strip!);
        canvas.SetActive(false);
        if (destroy)
            _engine.Destroy(canvas);
        var hidden = _hidden;
        _replies.Send(() => hidden?.Invoke());
    }

    private static GameObject CanvasOf(UiNode strip) => strip.Rect.Parent!.GameObject;
}
