/*
 * Clones a template in passes that depend on one another. CopyHierarchy first walks the tree
 * depth-first, building new objects and recording each original with its copy in a map made afresh
 * for each call. Once the root is placed, RepointFields uses the finished map to swap references,
 * and only then does RunCopied run on the copied components. The reflected field lists are the
 * only state kept between calls.
 */
using System.Collections;
using System.Reflection;
using Plinth.Spatial;

namespace Plinth.Core;

/// <summary>
/// Copies an object with its whole hierarchy and every component. Fields that refer to objects or
/// components inside the copied hierarchy are re-pointed to their copies; lists and arrays are copied
/// so that no two objects share one; everything else is copied as it is.
/// </summary>
internal sealed class TemplateCopier
{
    private readonly Dictionary<Type, FieldInfo[]> _fieldsByType = [];

    public GameObject Copy(GameObject template, Transform? parent, Scene scene)
    {
        // Keys compare by reference, so a component type that overrides Equals cannot make two
        // originals share one entry.
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var engine = template.Engine;
        engine.Objects.HoldCreation();
        try
        {
            var root = CopyHierarchy(template, scene, copies);
            root.Name = template.Name + "(Clone)";
            if (parent is null)
                scene.AddRoot(root);
            else
                parent.AdoptCopiedChild(root.Transform);
            // Needs the complete map: a field may refer to an object copied later than its owner.
            foreach (var copy in copies.Values.OfType<Component>())
                RepointFields(copy, copies);
            foreach (var copy in copies.Values.OfType<Component>().OrderBy(c => c.CreationOrder))
                copy.RunCopied();
            return root;
        }
        finally
        {
            // Runs even when copying throws, so creation is not left held.
            engine.Objects.ReleaseCreation();
        }
    }

    private static GameObject CopyHierarchy(GameObject original, Scene scene, Dictionary<object, object> copies)
    {
        var copy = new GameObject(original.Engine, scene, original.Name, original.Transform is RectTransform);
        if (!original.ActiveSelf)
            copy.SetActive(false);
        copies[original] = copy;

        var transform = (Transform)original.Transform.CopyFields();
        // Must precede the adoption of the copied children below, which builds the links anew.
        transform.ForgetCopiedHierarchy();
        ReplaceTransform(copy, transform);
        copies[original.Transform] = transform;

        foreach (var component in original.Components)
        {
            // The transform is already replaced above. A destroyed component gets no map entry, so
            // fields that refer to it keep the original reference.
            if (component is Transform || component.IsDestroyed)
                continue;
            var componentCopy = component.CopyFields();
            // The field copy brings the original's progress along; cleared, the copy counts as
            // neither created nor started.
            componentCopy.WasCreated = false;
            componentCopy.HasStarted = false;
            copies[component] = componentCopy;
            copy.AddComponent(componentCopy);
        }

        foreach (var child in original.Transform.Children)
            transform.AdoptCopiedChild(CopyHierarchy(child.GameObject, scene, copies).Transform);
        return copy;
    }

    private static void ReplaceTransform(GameObject copy, Transform transform)
    {
        copy.RemoveComponent(copy.Transform);
        copy.Transform = transform;
        transform.Attach(copy);
        copy.AddComponent(transform);
    }

    private void RepointFields(Component copy, Dictionary<object, object> copies)
    {
        // Adoption has already set a transform's links.
        if (copy is Transform)
            return;
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is not null)
                field.SetValue(copy, Repoint(value, copies));
        }
    }

    private static object Repoint(object value, Dictionary<object, object> copies)
    {
        // Recurses through nested arrays and lists: [child, null, outsider] becomes [copy of
        // child, null, outsider].
        switch (value)
        {
            case SceneObject sceneObject:
                return copies.GetValueOrDefault(sceneObject, sceneObject);
            case Array array:
            {
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } element)
                        copy.SetValue(Repoint(element, copies), i);
                return copy;
            }
            case IList list when IsGenericList(value.GetType()):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var element in list)
                    copy.Add(element is null ? null : Repoint(element, copies));
                return copy;
            }
            // Structs, dictionaries and plain classes are not searched, so references inside them
            // still lead to the originals.
            default:
                return value;
        }
    }

    /// <summary>
    /// Matches List&lt;T&gt; exactly; a class derived from it stays shared with the original.
    /// </summary>
    private static bool IsGenericList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>Instance fields of the component's own classes, down to (not including) the engine's base.</summary>
    private FieldInfo[] FieldsOf(Type type)
    {
        if (_fieldsByType.TryGetValue(type, out var known))
            return known;
        var fields = new List<FieldInfo>();
        // Reflection on a derived type omits its base classes' private fields, so each level is
        // asked for its own.
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return _fieldsByType[type] = fields.ToArray();
    }
}
