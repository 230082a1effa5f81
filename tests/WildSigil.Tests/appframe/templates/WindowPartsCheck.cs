using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Engine;
using Game;

namespace WildSigil.Tests.Appframe.Templates;

/// <summary>
/// Reads the parts a view holds: every field it declares as a non-nullable scene object or component, every element of
/// its arrays and lists of them, and the same of each plain object of the game's it keeps that holds parts (a level
/// marker, a row of labels). A part counts as missing when it is null or destroyed, and as foreign when it lies
/// outside the view's own tree: a template reference the clone did not carry over.
/// </summary>
internal static class WindowPartsCheck
{
    private static readonly Assembly GameAssembly = typeof(GameTemplates).Assembly;
    private static readonly Assembly FixtureAssembly = typeof(WindowPartsCheck).Assembly;
    private static readonly ConcurrentDictionary<Type, bool> HolderTypes = new();

    public static List<string> Faults(Component view) => Faults(view, view.Transform);

    /// <summary>The faults of a holder's parts, which belong to the tree of the view it is a part of.</summary>
    public static List<string> Faults(Component holder, RectTransform tree)
    {
        var faults = new List<string>();
        Walk(holder, holder.GetType().Name, tree, faults, []);
        return faults;
    }

    private static void Walk(object owner, string path, RectTransform tree, List<string> faults, HashSet<object> seen)
    {
        if (!seen.Add(owner))
        {
            return;
        }

        var nullability = new NullabilityInfoContext();
        for (var type = owner.GetType(); type is not null && IsOurs(type); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var info = nullability.Create(field);
                var name = path + "." + field.Name;
                var value = field.GetValue(owner);
                if (IsPart(field.FieldType))
                {
                    if (info.ReadState == NullabilityState.NotNull)
                    {
                        Check(value, name, tree, faults);
                    }
                }
                else if (value is IList list && IsPartList(field.FieldType))
                {
                    for (var i = 0; i < list.Count; i++)
                    {
                        Check(list[i], name + "[" + i + "]", tree, faults);
                    }
                }
                else if (value is IList holders)
                {
                    for (var i = 0; i < holders.Count; i++)
                    {
                        if (IsHolder(holders[i]))
                        {
                            Walk(holders[i]!, name + "[" + i + "]", tree, faults, seen);
                        }
                    }
                }
                else if (IsHolder(value))
                {
                    Walk(value!, name, tree, faults, seen);
                }
            }
        }
    }

    private static void Check(object? value, string name, RectTransform tree, List<string> faults)
    {
        var transform = value switch
        {
            SceneObject obj when !obj.IsDestroyed => obj.Transform,
            Component component when component != null => component.Transform,
            _ => null,
        };
        if (transform is null)
        {
            faults.Add(name + " is missing");
        }
        else if (transform != tree && !transform.IsChildOf(tree))
        {
            faults.Add(name + " is not the view's own (" + transform.SceneObject.Name + ")");
        }
    }

    /// <summary>A plain object of the game's that keeps parts of its own: it must have been copied with the view.</summary>
    private static bool IsHolder(object? value) =>
        value is not null and not Component && IsOurs(value.GetType())
        && HolderTypes.GetOrAdd(value.GetType(), static type => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(field => IsPart(field.FieldType) || IsPartList(field.FieldType)));

    private static bool IsOurs(Type type) => type.Assembly == GameAssembly || type.Assembly == FixtureAssembly;

    private static bool IsPart(Type type) => typeof(Component).IsAssignableFrom(type) || type == typeof(SceneObject);

    private static bool IsPartList(Type type) =>
        (type.IsArray && IsPart(type.GetElementType()!))
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsPart(type.GetGenericArguments()[0]));
}
