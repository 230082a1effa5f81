using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies an object tree. Every component is made with its own constructor, then its fields are copied:
/// references into the copied tree point at the copies, lists and arrays are copied element by element (a readonly
/// list is filled in place), references to destroyed objects become null. Delegates, other collections, readonly
/// fields of other kinds and [NonCloned] fields keep the constructor's values; a plain object of a
/// [ClonedWithOwner] class is copied field by field under the same rules; any other reference is shared.
/// The copy is built outside the scene and enters it whole, so its callbacks see every field already copied.
/// </summary>
internal static class SceneObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    // Asked of every field value copied: the attribute lookup behind the answer is far dearer than the copy itself.
    private static readonly ConcurrentDictionary<Type, bool> SerializedObjectTypes = new();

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
        CopyMembers(source, copy, map);
    }

    private static void CopyMembers(object source, object copy, Dictionary<SceneObject, SceneObject> map)
    {
        foreach (var field in FieldCache.GetOrAdd(source.GetType(), CollectFields))
        {
            var value = field.GetValue(source);
            if (value is IList list && IsCopiedList(value.GetType()))
            {
                if (!field.IsInitOnly)
                {
                    field.SetValue(copy, CopyList(list, map));
                }
                else if (field.GetValue(copy) is IList own && !own.IsFixedSize && !ReferenceEquals(own, list))
                {
                    own.Clear();
                    AddRemapped(list, own, map);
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
        var type = list.GetType();
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, list.Count);
            for (var i = 0; i < list.Count; i++)
            {
                array.SetValue(Remap(list[i], map), i);
            }

            return array;
        }

        var copy = (IList)Activator.CreateInstance(type, list.Count)!;
        AddRemapped(list, copy, map);
        return copy;
    }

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
        not null when SerializedObjectTypes.GetOrAdd(value.GetType(), IsSerializedObject) => CopySerializedObject(value, map),
        _ => value,
    };

    private static bool IsSerializedObject(Type type) =>
        type.IsDefined(typeof(ClonedWithOwnerAttribute), inherit: false)
        && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;

    private static object CopySerializedObject(object value, Dictionary<SceneObject, SceneObject> map)
    {
        var copy = Activator.CreateInstance(value.GetType(), nonPublic: true)!;
        CopyMembers(value, copy, map);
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

    private static FieldInfo[] CollectFields(Type type)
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
