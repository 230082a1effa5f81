using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies an object tree. Every component is made with its own constructor, then its fields are copied:
/// references into the copied tree point at the copies, lists and arrays are copied element by element (a readonly
/// list is filled in place, as is the copy's own list when its constructor made one), references to destroyed objects
/// become null. Delegates, other collections, readonly fields of other kinds and [NonCloned] fields keep the
/// constructor's values; a plain object of an <see cref="IClonedWithOwner"/> class is copied field by field under the
/// same rules; any other reference is shared.
/// The copy is built outside the scene and enters it whole, so its callbacks see every field already copied.
/// </summary>
internal static class SceneObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    // Asked of every owned object copied: the constructor lookup behind the answer is far dearer than the copy itself.
    private static readonly ConcurrentDictionary<Type, bool> OwnedConstructible = new();

    public static SceneObject Clone(SceneObject original, RectTransform? parent, bool worldPositionStays)
    {
        var map = new Dictionary<SceneObject, SceneObject>();
        var root = SceneObject.CreateDetached(original.Name + "(Clone)");
        CopyStructure(original, root, map);
        foreach (var (source, copy) in map)
        {
            for (var i = 0; i < source.Components.Count; i++)
            {
                CopyFields(source.Components[i], copy.Components[i], map);
            }
        }

        var transform = root.Transform;
        if (ReferenceEquals(parent, null))
        {
            root.EnterScene(Scene.Active);
        }
        else
        {
            transform.SetParent(parent, worldPositionStays: false);
        }

        if (ReferenceEquals(parent, null) || worldPositionStays)
        {
            transform.Rotation = original.Transform.Rotation;
            transform.Position = original.Transform.Position;
        }

        return root;
    }

    private static void CopyStructure(SceneObject source, SceneObject copy, Dictionary<SceneObject, SceneObject> map)
    {
        map[source] = copy;
        copy.SetActive(source.ActiveSelf);
        copy.HideInHierarchy = source.HideInHierarchy;
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        for (var i = 1; i < source.Components.Count; i++)
        {
            var component = (Component)Activator.CreateInstance(source.Components[i].GetType(), nonPublic: true)!;
            copy.AddClonedComponent(component);
        }

        foreach (var child in source.Transform.Children)
        {
            var childCopy = new SceneObject(child.SceneObject.Name, copy.Transform);
            CopyStructure(child.SceneObject, childCopy, map);
        }
    }

    private static void CopyFields(Component source, Component copy, Dictionary<SceneObject, SceneObject> map)
    {
        copy.Enabled = source.Enabled;
        CopyMembers(FieldsOf(source.GetType()), source, copy, map);
    }

    private static void CopyMembers(FieldInfo[] fields, object source, object copy, Dictionary<SceneObject, SceneObject> map)
    {
        foreach (var field in fields)
        {
            var value = field.GetValue(source);
            if (value is IList list && IsCopiedList(value.GetType()))
            {
                // The copy's constructor made a list of its own (a readonly one is only ever filled in place).
                if (field.GetValue(copy) is IList own && !own.IsFixedSize && !ReferenceEquals(own, list))
                {
                    own.Clear();
                    AddRemapped(list, own, map);
                }
                else if (!field.IsInitOnly)
                {
                    field.SetValue(copy, CopyList(list, map));
                }
            }
            else if (!field.IsInitOnly && value is not ICollection)
            {
                field.SetValue(copy, Remap(value, map));
            }
        }
    }

    private static IList CopyList(IList list, Dictionary<SceneObject, SceneObject> map)
    {
        if (list is Array array)
        {
            var copy = (Array)array.Clone();
            for (var i = 0; i < copy.Length; i++)
            {
                copy.SetValue(Remap(copy.GetValue(i), map), i);
            }

            return copy;
        }

        var fresh = NewListLike(list);
        AddRemapped(list, fresh, map);
        return fresh;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "The list is a List<T>, whose constructors the dependency below keeps for every T.")]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(List<>))]
    private static IList NewListLike(IList list) => (IList)Activator.CreateInstance(list.GetType(), list.Count)!;

    private static void AddRemapped(IList from, IList to, Dictionary<SceneObject, SceneObject> map)
    {
        foreach (var item in from)
        {
            to.Add(Remap(item, map));
        }
    }

    private static object? Remap(object? value, Dictionary<SceneObject, SceneObject> map) => value switch
    {
        SceneObject obj when obj.IsDestroyed => null,
        SceneObject obj when map.TryGetValue(obj, out var copy) => copy,
        Component component => RemapComponent(component, map),
        IClonedWithOwner owned => CopyOwned(owned, map),
        _ => value,
    };

    private static object CopyOwned(IClonedWithOwner value, Dictionary<SceneObject, SceneObject> map)
    {
        var type = value.GetType();
        if (!OwnedConstructible.TryGetValue(type, out var constructible))
        {
            constructible = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
            OwnedConstructible[type] = constructible;
        }

        if (!constructible)
        {
            return value;
        }

        var copy = Activator.CreateInstance(type, nonPublic: true)!;
        CopyMembers(FieldsOf(type), value, copy, map);
        return copy;
    }

    private static Component? RemapComponent(Component component, Dictionary<SceneObject, SceneObject> map)
    {
        if (component == null)
        {
            return null;
        }

        if (!map.TryGetValue(component.SceneObject, out var owner))
        {
            return component;
        }

        var components = component.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (ReferenceEquals(components[i], component))
            {
                return owner.Components[i];
            }
        }

        return null;
    }

    private static bool IsCopiedList(Type type) =>
        (type.IsArray && type.GetArrayRank() == 1) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(ClonedMembers.OfObject)] Type type)
    {
        if (!FieldCache.TryGetValue(type, out var fields))
        {
            fields = CollectFields(type);
            FieldCache[type] = fields;
        }

        return fields;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every base class walked is a component or a class marked as cloned with its owner, whose fields the type-level annotations keep.")]
    private static FieldInfo[] CollectFields([DynamicallyAccessedMembers(ClonedMembers.OfObject)] Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!typeof(Delegate).IsAssignableFrom(field.FieldType) && field.GetCustomAttribute<NonClonedAttribute>() is null)
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    }
}
