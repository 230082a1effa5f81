using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace WildSigil.Tests.Core.Singletons;

/// <summary>
/// One static field or settable static property of the game, read and written through reflection; an
/// auto-property stands as its backing field under the property's name. A read-only field counts only when it holds
/// a collection that can change.
/// </summary>
internal sealed class StaticMember
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly FieldInfo? info;
    private readonly PropertyInfo? property;

    private StaticMember(Type type, FieldInfo? info, PropertyInfo? property)
    {
        Type = type;
        this.info = info;
        this.property = property;
        Name = TypeName(type) + "." + MemberName;
    }

    public Type Type { get; }

    /// <summary>The type and the member as code names them, such as "BubbleInfoHelper.m_window".</summary>
    public string Name { get; }

    public string MemberName => info is null ? property!.Name : BackedProperty(info) ?? info.Name;

    public bool IsReadOnly => info is { IsInitOnly: true };

    public Type ValueType => info?.FieldType ?? property!.PropertyType;

    /// <summary>The static state of the type: fields (with auto-properties as their fields) and settable properties without one.</summary>
    public static IEnumerable<StaticMember> Of(Type type)
    {
        var fields = type.GetFields(Statics).Where(static f => !f.IsLiteral && !IsCompilerCache(f)).ToList();
        foreach (var f in fields)
        {
            yield return new StaticMember(type, f, null);
        }

        var backed = fields.Select(BackedProperty).OfType<string>().ToHashSet(StringComparer.Ordinal);
        foreach (var p in type.GetProperties(Statics).Where(p => p.SetMethod is not null && p.GetIndexParameters().Length == 0 && !backed.Contains(p.Name)))
        {
            yield return new StaticMember(type, null, p);
        }
    }

    public static string TypeName(Type type) => type.IsGenericParameter ? type.Name : type.IsGenericType
        ? type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)] + "<" + string.Join(", ", type.GetGenericArguments().Select(TypeName)) + ">"
        : (type.DeclaringType is { } outer ? TypeName(outer) + "." : string.Empty) + type.Name;

    /// <summary>The same member in a copy of the type loaded elsewhere.</summary>
    public StaticMember In(Type copy) => new(
        copy,
        info is null ? null : copy.GetField(info.Name, Statics),
        property is null ? null : copy.GetProperty(property.Name, Statics));

    public object? Get() => info is not null ? info.GetValue(null) : property!.GetValue(null);

    public void Set(object? value)
    {
        if (info is not null)
        {
            info.SetValue(null, value);
        }
        else
        {
            property!.SetValue(null, value);
        }
    }

    /// <summary>Whether a read-only field's value can still change: a collection one can add to, not declared as a read-only face.</summary>
    public bool HoldsChangingCollection()
    {
        if (ValueType.IsInterface && (ValueType.Name.StartsWith("IReadOnly", StringComparison.Ordinal) || ValueType.Name.StartsWith("IEnumerable", StringComparison.Ordinal)))
        {
            return false;
        }

        var value = Get();
        return value switch
        {
            null or Array or string => false,
            IList list => !list.IsReadOnly,
            IDictionary dictionary => !dictionary.IsReadOnly,
            _ => value.GetType().IsGenericType && Adder(value) is not null,
        };
    }

    /// <summary>The method that adds one element to a collection that has no non-generic list or dictionary face.</summary>
    public static MethodInfo? Adder(object collection) =>
        collection.GetType().GetMethods().FirstOrDefault(static m => m.Name is "Add" or "Enqueue" or "Push" && m.GetParameters().Length == 1);

    private static string? BackedProperty(FieldInfo info) =>
        info.Name.StartsWith('<') && info.Name.EndsWith(">k__BackingField", StringComparison.Ordinal) ? info.Name[1..info.Name.IndexOf('>', StringComparison.Ordinal)] : null;

    // Cached lambdas and method groups: the compiler's, filled with the same delegate whenever they are read.
    private static bool IsCompilerCache(FieldInfo info) =>
        info.IsDefined(typeof(CompilerGeneratedAttribute)) && BackedProperty(info) is null;
}
