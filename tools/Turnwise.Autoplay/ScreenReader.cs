using System.Globalization;
using System.Numerics;
using Plinth.Core;
using Plinth.Spatial;
using Plinth.UI;

namespace Turnwise.Autoplay;

/// <summary>
/// What a player can see of the running game: objects by the name they are shown under, where they
/// sit on the screen, the texts of labels, and whether a panel is up.
/// </summary>
public sealed class ScreenReader(Engine engine)
{
    public Engine Engine { get; } = engine;

    /// <summary>The first object of that name, depth first; "Parent/Child" narrows the search to below Parent.</summary>
    public GameObject Find(string path) =>
        TryFind(path) ?? throw new InvalidOperationException($"Nothing called '{path}' is on the screen.");

    public GameObject? TryFind(string path)
    {
        IEnumerable<Transform> scope = Engine.Scenes.Loaded.SelectMany(scene => scene.Roots).Select(root => root.Transform);
        Transform? found = null;
        foreach (var name in path.Split('/'))
        {
            found = scope.Select(node => FindBelow(node, name)).FirstOrDefault(node => node is not null);
            if (found is null)
                return null;
            scope = [found];
        }
        return found?.GameObject;
    }

    public bool IsShown(string path) => TryFind(path) is { ActiveInHierarchy: true };

    /// <summary>The children of an object that are shown, in drawing order.</summary>
    public IReadOnlyList<Transform> ShownChildren(string path) =>
        Find(path).Transform.Children.Where(child => child.GameObject.ActiveInHierarchy).ToList();

    public string Text(string path) =>
        Find(path).GetComponent<Label>()?.Text ?? throw new InvalidOperationException($"'{path}' shows no text.");

    /// <summary>The result panel's title, or null while no result is shown.</summary>
    public string? ResultTitle => IsShown("ResultPanel") ? Text("ResultPanel/Title") : null;

    /// <summary>The running clock of the gaming panel ("mm:ss:hh"), in seconds.</summary>
    public float ShownSeconds
    {
        get
        {
            var parts = Text("TimeLabel").Split(':');
            var minutes = int.Parse(parts[0], CultureInfo.InvariantCulture);
            var seconds = int.Parse(parts[1], CultureInfo.InvariantCulture);
            var hundredths = int.Parse(parts[2], CultureInfo.InvariantCulture);
            return minutes * 60 + seconds + hundredths / 100f;
        }
    }

    /// <summary>Screen point (window pixels, y down) of a local point of an object on an overlay canvas.</summary>
    public Vector2 ScreenPoint(Transform node, Vector2 local) =>
        ScreenPoints.OverlayScreenPoint(Engine.Screen, node.TransformPoint(new Vector3(local, 0f)));

    public Vector2 ScreenPoint(Transform node) => ScreenPoint(node, Vector2.Zero);

    public Vector2 ScreenPoint(string path) => ScreenPoint(Find(path).Transform);

    /// <summary>Screen point of a world point, as the main camera shows it.</summary>
    public Vector2 WorldScreenPoint(Vector3 world)
    {
        var camera = Engine.MainCamera ?? throw new InvalidOperationException("No camera shows the world.");
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The direction from <paramref name="centre"/> to <paramref name="point"/> on the screen, counter-clockwise from right, 0 to 360.</summary>
    public static float AngleAround(Vector2 centre, Vector2 point)
    {
        var degrees = MathF.Atan2(centre.Y - point.Y, point.X - centre.X) * 180f / MathF.PI;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    private static Transform? FindBelow(Transform node, string name)
    {
        if (node.GameObject.Name == name)
            return node;
        foreach (var child in node.Children)
            if (FindBelow(child, name) is { } found)
                return found;
        return null;
    }
}
