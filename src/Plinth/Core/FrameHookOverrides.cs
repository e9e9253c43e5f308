using System.Collections.Concurrent;
using System.Reflection;

namespace Plinth.Core;

/// <summary>
/// Which frame hooks a component type overrides. Most components (images, labels, layout) override
/// none, so the registry keeps only the ones that do in its per-hook lists instead of asking every
/// component every frame.
/// </summary>
internal static class FrameHookOverrides
{
    private static readonly string[] MethodNames = ["OnFrame", "OnAfterFrame", "OnGui"];

    private static readonly ConcurrentDictionary<Type, bool[]> ByType = new();

    /// <summary>Whether the type overrides each hook, indexed by <see cref="FrameHook"/>.</summary>
    public static IReadOnlyList<bool> Of(Type componentType) => ByType.GetOrAdd(componentType, Find);

    private static bool[] Find(Type componentType) =>
        Array.ConvertAll(MethodNames, name => componentType.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component));
}
