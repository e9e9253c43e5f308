using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.Spatial;

namespace Plinth.UI;

/// <summary>
/// A small fluent helper for laying out UI in scene builders: make a node under a parent, place it,
/// and give it an image, a label or a button, so a scene reads like its layout data.
/// </summary>
public sealed class UiNode
{
    private UiNode(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public RectTransform Rect => (RectTransform)GameObject.Transform;

    /// <summary>A new root canvas in <paramref name="scene"/>.</summary>
    public static UiNode Canvas(Scene scene, string name, CanvasRenderMode mode = CanvasRenderMode.Overlay, int sortOrder = 0)
    {
        var node = new UiNode(scene.CreateUIObject(name));
        var canvas = node.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortOrder = sortOrder;
        canvas.Fit();
        return node;
    }

    /// <summary>Wraps an existing UI object.</summary>
    public static UiNode Of(GameObject gameObject) => new(gameObject);

    /// <summary>A new child, centred in this node, 100 x 100.</summary>
    public UiNode Child(string name) => new(GameObject.Scene.CreateUIObject(name, GameObject.Transform));

    public UiNode Anchor(float x, float y) => Anchors(new Vector2(x, y), new Vector2(x, y));

    public UiNode Anchors(Vector2 min, Vector2 max)
    {
        Rect.AnchorMin = min;
        Rect.AnchorMax = max;
        return this;
    }

    public UiNode Pivot(float x, float y)
    {
        Rect.Pivot = new Vector2(x, y);
        return this;
    }

    public UiNode Size(float width, float height)
    {
        Rect.SizeDelta = new Vector2(width, height);
        return this;
    }

    public UiNode At(float x, float y)
    {
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="margin"/>.</summary>
    public UiNode Stretch(float margin = 0f)
    {
        Rect.Stretch(margin);
        return this;
    }

    public UiNode Rotated(float degrees)
    {
        Rect.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        return this;
    }

    public UiNode Image(Color color, SpriteId sprite = SpriteId.None)
    {
        var image = GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return this;
    }

    public UiNode Label(string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return this;
    }

    /// <summary>Makes this node a button over its image that calls <paramref name="onClick"/>.</summary>
    public UiNode Button(Action onClick)
    {
        var button = GameObject.AddComponent<Button>();
        button.TargetGraphic = GameObject.GetComponent<Graphic>();
        button.Clicked += onClick;
        return this;
    }

    /// <summary>Adds a component and lets the caller set it up.</summary>
    public UiNode With<T>(Action<T> configure) where T : Component, new()
    {
        configure(GameObject.AddComponent<T>());
        return this;
    }

    public UiNode Active(bool active)
    {
        GameObject.SetActive(active);
        return this;
    }

    public T Get<T>() where T : class =>
        GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no {typeof(T).Name}.");
}
