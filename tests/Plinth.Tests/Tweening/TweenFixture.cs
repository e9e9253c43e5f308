using Plinth.Core;
using Plinth.Spatial;
using Plinth.Tweening;
using Plinth.UI;

namespace Plinth.Tests.Tweening;

/// <summary>
/// A headless engine stepping a quarter of a second per frame (exact in binary, so a one-second
/// tween ends on the fourth frame), with UI objects carrying an image to animate.
/// </summary>
internal sealed class TweenFixture
{
    public const float FrameTime = 0.25f;

    public TweenFixture() => Scene = Host.Build(_ => { });

    public HeadlessHost Host { get; } = new(frameTime: FrameTime);

    public Scene Scene { get; }

    public TweenRunner Tweens => Host.Engine.Tweens;

    /// <summary>What the completions have seen, in order.</summary>
    public List<string> Completed { get; } = [];

    public Image Node(string name) => Scene.CreateUIObject(name).AddComponent<Image>();

    public RectTransform Rect(string name) => Node(name).RectTransform;

    /// <summary>A completion that notes <paramref name="name"/>.</summary>
    public Action Note(string name) => () => Completed.Add(name);
}
