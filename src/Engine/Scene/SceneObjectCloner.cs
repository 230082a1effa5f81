using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies an object tree. Every component is made with its own constructor, then its fields are copied:
/// references into the copied tree point at the copies, lists and arrays are copied element by element,
/// delegates, other collections and [NonCloned] fields keep the constructor's values, anything else is shared.
/// </summary>
internal static class SceneObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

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

        if (parent is null)
        {
            root.EnterScene(Scene.Active);
        }
        else
        {
            root.Transform.SetParent(parent, worldPositionStays);
        }

        return root;
    }

    private static void CopyStructure(SceneObject source, SceneObject copy, Dictionary<SceneObject, SceneObject> map)
    {
        map[source] = copy;
        copy.SetActive(source.ActiveSelf);
        copy.DontDestroyOnLoad = source.DontDestroyOnLoad;
        copy.HideInHierarchy = source.HideInHierarchy;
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
        foreach (var field in FieldCache.GetOrAdd(source.GetType(), CollectFields))
        {
            if (typeof(Delegate).IsAssignableFrom(field.FieldType))
            {
                continue;
            }

            var value = field.GetValue(source);
            if (value is IList list && (field.FieldType.IsArray || IsGenericList(field.FieldType)))
            {
                field.SetValue(copy, CopyList(list, field.FieldType, map));
            }
            else if (value is ICollection && value is not string)
            {
                continue;
            }
            else
            {
                field.SetValue(copy, Remap(value, map));
            }
        }
    }

    private static object CopyList(IList list, Type type, Dictionary<SceneObject, SceneObject> map)
    {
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
        foreach (var item in list)
        {
            copy.Add(Remap(item, map));
        }

        return copy;
    }

    private static object? Remap(object? value, Dictionary<SceneObject, SceneObject> map) => value switch
    {
        SceneObject obj when map.TryGetValue(obj, out var copy) => copy,
        Component component when map.TryGetValue(component.SceneObject, out var owner) =>
            owner.Components[IndexOf(component.SceneObject.Components, component)],
        _ => value,
    };

    private static int IndexOf(IReadOnlyList<Component> components, Component component)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (ReferenceEquals(components[i], component))
            {
                return i;
            }
        }

        throw new InvalidOperationException("Component not found on its own object.");
    }

    private static bool IsGenericList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static FieldInfo[] CollectFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsInitOnly && field.GetCustomAttribute<NonClonedAttribute>() is null)
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    }
}
