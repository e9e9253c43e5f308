using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.Spatial;
using Plinth.UI;

namespace Plinth.Tweening;

/// <summary>
/// Makes and advances the engine's tweens. Each starts from the value its property has when it is
/// made, first moves in the next frame, and completions of tweens ending in the same frame run in
/// the order the tweens were made. A completion may start or kill tweens; a completion that throws
/// is logged and the others still run.
/// </summary>
public sealed class TweenRunner(Engine engine)
{
    private readonly List<Tween> _tweens = [];

    /// <summary>How many tweens are playing.</summary>
    public int Count => _tweens.Count(t => t.IsPlaying);

    public Tween MoveLocalTo(Transform transform, Vector3 position, float seconds) =>
        Add(transform, new TweenedValue<Vector3>(transform.LocalPosition, position, Vector3.Lerp, v => transform.LocalPosition = v), seconds);

    public Tween ScaleLocalTo(Transform transform, Vector3 scale, float seconds) =>
        Add(transform, new TweenedValue<Vector3>(transform.LocalScale, scale, Vector3.Lerp, v => transform.LocalScale = v), seconds);

    public Tween MoveAnchoredXTo(RectTransform rectangle, float x, float seconds) =>
        Add(rectangle, new TweenedValue<float>(rectangle.AnchoredPosition.X, x, float.Lerp,
            v => rectangle.AnchoredPosition = rectangle.AnchoredPosition with { X = v }), seconds);

    /// <summary>Moves the graphic's colour alpha; its red, green and blue stay as they are.</summary>
    public Tween FadeTo(Graphic graphic, float alpha, float seconds) =>
        Add(graphic, new TweenedValue<float>(graphic.Color.A, alpha, float.Lerp, v => graphic.Color = graphic.Color.WithAlpha(v)), seconds);

    /// <summary>
    /// Kills, without completing, every playing tween of <paramref name="target"/>: a transform,
    /// rectangle or graphic, or an object, which stands for all of its components. Returns how many.
    /// </summary>
    public int KillAll(object target)
    {
        var killed = 0;
        foreach (var tween in _tweens)
        {
            if (!tween.IsPlaying || !tween.Animates(target))
                continue;
            tween.Kill();
            killed++;
        }
        return killed;
    }

    internal void Advance()
    {
        // Tweens made by completions join the end of the list and wait for the next frame anyway.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Advance(engine.Clock))
                Complete(tween);
        }
        _tweens.RemoveAll(t => !t.IsPlaying);
    }

    private Tween Add(Component target, ITweenedValue value, float seconds)
    {
        if (!(seconds >= 0f))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a tween lasts zero seconds or more");
        var tween = new Tween(target, value, seconds, engine.Clock);
        _tweens.Add(tween);
        return tween;
    }

    private void Complete(Tween tween)
    {
        try
        {
            tween.Completion?.Invoke();
        }
        catch (Exception exception)
        {
            engine.Log.Exception(exception);
        }
    }
}
