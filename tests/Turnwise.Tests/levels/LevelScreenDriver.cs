using System.Numerics;
using Plinth.Core;
using Plinth.Spatial;
using Plinth.UI;

namespace Turnwise.Tests.levels;

/// <summary>Finds a level screen's controls by name and works them through the pointer, as a player would.</summary>
internal sealed class LevelScreenDriver(HeadlessHost host)
{
    public HeadlessHost Host { get; } = host;

    /// <summary>The first object of that name, depth first; "Parent/Child" narrows the search to below Parent.</summary>
    public GameObject Find(string path)
    {
        // The current scene first, then the objects that survive scene changes (the loader, the ads).
        IEnumerable<Transform> scope = Host.Engine.Scenes.Loaded.SelectMany(scene => scene.Roots).Select(r => r.Transform);
        Transform? found = null;
        foreach (var name in path.Split('/'))
        {
            found = scope.Select(t => FindBelow(t, name)).FirstOrDefault(t => t is not null)
                ?? throw new InvalidOperationException($"No object '{path}' in the loaded scenes.");
            scope = [found];
        }
        return found!.GameObject;
    }

    public T Get<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    /// <summary>The screen point (y down) of a UI object's centre on an overlay canvas.</summary>
    public Vector2 ScreenPointOf(string name)
    {
        var world = Find(name).Transform.TransformPoint(Vector3.Zero);
        return ScreenPoints.OverlayScreenPoint(Host.Engine.Screen, world);
    }

    /// <summary>The screen point of a local point of a UI object on an overlay canvas.</summary>
    public Vector2 ScreenPointOf(string name, Vector2 local)
    {
        var world = Find(name).Transform.TransformPoint(new Vector3(local, 0f));
        return ScreenPoints.OverlayScreenPoint(Host.Engine.Screen, world);
    }

    public void Click(string name) => Host.Click(ScreenPointOf(name));

    /// <summary>Lets go of the pointer and runs a frame, so the release is seen.</summary>
    public void Release()
    {
        Host.PointerUp();
        Host.RunFrame();
    }

    public bool IsShown(string name) => Find(name).ActiveInHierarchy;

    /// <summary>Presses the knob and holds the pointer at <paramref name="degrees"/> on its circle, for one frame.</summary>
    public void HoldKnobAt(float degrees, float radius = 240f)
    {
        var radians = degrees * MathF.PI / 180f;
        var point = ScreenPointOf("PlayArea", new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius);
        if (!Host.Engine.Input.PointerHeld)
        {
            Host.PointerDown(ScreenPointOf("PlayArea", new Vector2(240f, 0f)));
            Host.RunFrame();
        }
        Host.MovePointer(point);
        Host.RunFrame();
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
