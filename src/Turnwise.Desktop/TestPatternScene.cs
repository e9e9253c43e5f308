using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.Spatial;
using Plinth.UI;

namespace Turnwise.Desktop;

/// <summary>
/// A fixed picture for checking a machine's drawing: every sprite, plain colour, wrapped and aligned
/// text in Latin and Chinese, at known places. The window tests compare its pixels.
/// </summary>
internal static class TestPatternScene
{
    public const string Name = "test-pattern";

    public static readonly Color Background = new(0.12f, 0.16f, 0.24f);
    public static readonly Color DiscColor = new(0.90f, 0.20f, 0.20f);
    public static readonly Color RingColor = new(0.20f, 0.80f, 0.30f);
    public static readonly Color PanelColor = new(0.25f, 0.45f, 0.95f);
    public static readonly Color PointerColor = new(0.95f, 0.80f, 0.15f);
    public static readonly Color BarColor = Color.White;

    /// <summary>Canvas units from the canvas centre, y up.</summary>
    public static readonly Vector2 DiscCentre = new(-270f, 550f);
    public static readonly Vector2 RingCentre = new(270f, 550f);
    public static readonly Vector2 PanelCentre = new(-270f, 150f);
    public static readonly Vector2 PointerCentre = new(270f, 150f);
    public static readonly Vector2 BarCentre = new(0f, -150f);
    public static readonly Vector2 ChineseTextCentre = new(0f, -400f);
    public const float SpriteSize = 360f;
    public const string ClickLogPrefix = "Test pattern bar clicks: ";

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Background;
        var canvas = scene.CreateUIObject("Canvas").AddComponent<Canvas>().Transform;

        AddLabel(scene, canvas, "Title", "Turnwise <b>test pattern</b>", new Vector2(0f, 850f), new Vector2(1000f, 120f), 64f, TextAlignment.Center);
        AddImage(scene, canvas, "Disc", SpriteId.Disc, DiscColor, DiscCentre, new Vector2(SpriteSize));
        AddImage(scene, canvas, "Ring", SpriteId.Ring, RingColor, RingCentre, new Vector2(SpriteSize));
        AddImage(scene, canvas, "Panel", SpriteId.RoundedRectangle, PanelColor, PanelCentre, new Vector2(SpriteSize));
        AddImage(scene, canvas, "Knob", SpriteId.RingWithPointer, PointerColor, PointerCentre, new Vector2(SpriteSize));
        var bar = AddImage(scene, canvas, "Bar", SpriteId.None, BarColor, BarCentre, new Vector2(900f, 60f));
        var clicks = AddLabel(scene, canvas, "Clicks", "Click the bar", BarCentre - new Vector2(0f, 90f), new Vector2(900f, 80f), 44f, TextAlignment.Center);
        CountClicks(bar, clicks);
        AddLabel(scene, canvas, "Loading", "加载中......45.0%\n点(240,0)绕原点进行旋转:", ChineseTextCentre, new Vector2(1000f, 200f), 60f, TextAlignment.Center);
        AddLabel(scene, canvas, "Wrapped",
            "A long line wraps at the edge of its box; <color=#ffb000>colour</color> and <b>bold</b> keep their places.",
            new Vector2(-90f, -700f), new Vector2(800f, 260f), 44f, TextAlignment.TopLeft);
    }

    /// <summary>Each click on the bar is shown and logged, so a test driving the real pointer can see it arrive.</summary>
    private static void CountClicks(Image bar, Label counter)
    {
        var button = bar.GameObject.AddComponent<Button>();
        button.TargetGraphic = bar;
        var count = 0;
        button.Clicked += () =>
        {
            count++;
            counter.Text = $"Clicked {count}";
            bar.Engine.Log.Info($"{ClickLogPrefix}{count}");
        };
    }

    private static Image AddImage(Scene scene, Transform canvas, string name, SpriteId sprite, Color color, Vector2 centre, Vector2 size)
    {
        var image = scene.CreateUIObject(name, canvas).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        Place(image.RectTransform, centre, size);
        return image;
    }

    private static Label AddLabel(Scene scene, Transform canvas, string name, string text, Vector2 centre, Vector2 size, float fontSize, TextAlignment alignment)
    {
        var label = scene.CreateUIObject(name, canvas).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = Color.White;
        Place(label.RectTransform, centre, size);
        return label;
    }

    private static void Place(RectTransform rectangle, Vector2 centre, Vector2 size)
    {
        rectangle.AnchoredPosition = centre;
        rectangle.SizeDelta = size;
    }
}
