using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.UI;

namespace Plinth.Tests.UI;

/// <summary>
/// A headless engine on the default 1080 x 1920 screen with one overlay canvas, where canvas units
/// are screen pixels: a point (x, y) from the canvas centre is at screen (540 + x, 960 - y).
/// </summary>
internal sealed class UiFixture
{
    public UiFixture() : this(scene => UiNode.Canvas(scene, "canvas"))
    {
    }

    /// <summary>A fixture whose canvas <paramref name="makeCanvas"/> builds, such as one seen through a camera.</summary>
    public UiFixture(Func<Scene, UiNode> makeCanvas)
    {
        Scene = Host.Build(_ => { });
        Canvas = makeCanvas(Scene);
    }

    public HeadlessHost Host { get; } = new();

    public Scene Scene { get; }

    public UiNode Canvas { get; }

    /// <summary>What the recorders have seen, in order.</summary>
    public List<string> Events { get; } = [];

    /// <summary>The screen point of a point given from the canvas centre.</summary>
    public static Vector2 ScreenAt(float x, float y) => new(540f + x, 960f - y);

    /// <summary>A white image of the given size centred at (x, y) from its parent's centre.</summary>
    public UiNode Box(string name, float x, float y, float size = 100f, UiNode? parent = null) =>
        (parent ?? Canvas).Child(name).Size(size, size).At(x, y).Image(Color.White);

    /// <summary>A box whose events are recorded.</summary>
    public UiNode RecordedBox(string name, float x, float y, float size = 100f, UiNode? parent = null)
    {
        var box = Box(name, x, y, size, parent);
        Record(box);
        return box;
    }

    public EventRecorder Record(UiNode node)
    {
        var recorder = node.GameObject.AddComponent<EventRecorder>();
        recorder.Events = Events;
        return recorder;
    }

    /// <summary>The recorded events without hover, selection and per-frame noise.</summary>
    public List<string> PressEvents() =>
        Events.Where(e => !e.EndsWith(" enter") && !e.EndsWith(" exit") && !e.EndsWith("select")).ToList();
}
