/*
 * Turns the value of a static into comparable text and finds a different value to put in its
 * place. Change adds an element to a read-only member's collection; for other members it tries the
 * values from Candidates until Describe gives another text. Candidates and AddOne both take
 * made-up values from Sample, which falls back on Concrete when a type cannot be instantiated
 * itself. What Describe leaves out, such as the fields of a class instance, therefore counts as no
 * change.
 */
using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace WildSigil.Tests.Core.Singletons;

/// <summary>
/// What a static holds, written so that values from two loads of the game compare (a delegate as its method, an
/// object as its type, a collection as its elements), and the values that change it.
/// </summary>
internal static class StaticValues
{
    /// <summary>
    /// Nesting levels that are written out. In lists nested four deep, levels 0 to 2 show their
    /// elements and the fourth appears as its type name, which also ends a collection that contains
    /// itself.
    /// </summary>
    private const int Depth = 3;

    public static string Describe(object? value) => DescribeAt(value, 0);

    /// <summary>Changes what the member holds: a collection gets one element more, anything else another value.</summary>
    public static void Change(StaticMember member)
    {
        // GameStatics lists a read-only member only if it holds a collection that can grow, so Get
        // does not give null here and the collection is altered in place.
        if (member.IsReadOnly)
        {
            AddOne(member.Get()!);
            return;
        }

        var current = member.Get();
        Exception? refused = null;
        foreach (var candidate in Candidates(member.ValueType, current))
        {
            try
            {
                member.Set(candidate);
                // Reading the value back catches a setter that ignores the candidate, and a
                // candidate that is described like the old value, as two objects of one class are.
                if (Describe(member.Get()) != Describe(current))
                {
                    return;
                }
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps what a property setter throws. The inner exception is kept for
                // the final message and the next candidate is tried.
                refused = e.InnerException;
            }
        }

        throw new InvalidOperationException("no other value could be set", refused);
    }

    /// <summary>A value of the type that is not its default.</summary>
    public static object? Sample(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return Sample(inner);
        }

        if (type == typeof(string))
        {
            return "changed";
        }

        if (type == typeof(bool))
        {
            return true;
        }

        if (type.IsEnum)
        {
            // The number need not be a defined member of the enum; an undefined one is described
            // by its digits.
            return Enum.ToObject(type, 7);
        }

        if (type.IsPrimitive || type == typeof(decimal))
        {
            return Convert.ChangeType(7, type, CultureInfo.InvariantCulture);
        }

        if (type.IsValueType)
        {
            // The struct stays boxed while its field is set, since SetValue on an unboxed copy
            // would be lost. A struct without a primitive or decimal field keeps its default
            // value.
            var boxed = Activator.CreateInstance(type)!;
            var first = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .FirstOrDefault(static f => f.FieldType.IsPrimitive || f.FieldType == typeof(decimal));
            first?.SetValue(boxed, Sample(first.FieldType));
            return boxed;
        }

        if (typeof(Delegate).IsAssignableFrom(type))
        {
            // Invoke carries the delegate's signature. The compiled body ignores its arguments and
            // returns the default of the return type, or nothing for void.
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(static p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }

        if (type.IsArray)
        {
            return Array.CreateInstance(type.GetElementType()!, 1);
        }

        // No constructor runs, so types without a parameterless one work too, but the object's
        // fields are all zero or null.
        return RuntimeHelpers.GetUninitializedObject(Concrete(type));
    }

    /// <summary>
    /// Yields a value derived from the current one first, then Sample as a fallback: an int of 7 is
    /// offered 8 before 7. The order matters because Sample alone could repeat what the member
    /// already holds. A null current value gets only the sample.
    /// </summary>
    private static IEnumerable<object?> Candidates(Type type, object? current)
    {
        if (current is bool flag)
        {
            yield return !flag;
        }
        else if (current is not null && type.IsEnum)
        {
            yield return Enum.ToObject(type, Convert.ToInt64(current, CultureInfo.InvariantCulture) + 1);
        }
        else if (current is not null && (type.IsPrimitive || type == typeof(decimal)))
        {
            yield return Convert.ChangeType(Convert.ToDecimal(current, CultureInfo.InvariantCulture) + 1, type, CultureInfo.InvariantCulture);
        }
        else if (current is string text)
        {
            yield return text + "-changed";
        }
        else if (current is not null && !type.IsValueType)
        {
            // Null comes first for an object, because a sample of the same class would be
            // described the same way.
            yield return null;
        }

        yield return Sample(type);
    }

    /// <summary>
    /// A Dictionary&lt;string, int&gt; gains the key "changed" with the value 7. Types with neither
    /// non-generic interface, such as HashSet&lt;int&gt;, go through the one-parameter method that
    /// Adder finds.
    /// </summary>
    private static void AddOne(object collection)
    {
        switch (collection)
        {
            case IDictionary dictionary:
                dictionary.Add(Sample(ElementType(collection, 0))!, Sample(ElementType(collection, 1)));
                break;
            case IList list:
                list.Add(Sample(ElementType(collection, 0)));
                break;
            default:
                var adder = StaticMember.Adder(collection)!;
                adder.Invoke(collection, [Sample(adder.GetParameters()[0].ParameterType)]);
                break;
        }
    }

    /// <summary>
    /// Takes the type argument at the index, so 0 is a dictionary's key and 1 its value; a
    /// non-generic collection falls back to object.
    /// </summary>
    private static Type ElementType(object collection, int index)
    {
        var arguments = collection.GetType().GetGenericArguments();
        return arguments.Length > index ? arguments[index] : typeof(object);
    }

    private static Type Concrete(Type type)
    {
        if (!type.IsAbstract && !type.IsInterface)
        {
            return type;
        }

        // First throws InvalidOperationException when no class fits, which Fault reports as a
        // member that could not be changed.
        return AppDomain.CurrentDomain.GetAssemblies()
            .Where(static a => a.GetName().Name is "WildSigil" or "Engine" or "WildSigil.Tests")
            .SelectMany(static a => a.GetTypes())
            .First(t => !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters && type.IsAssignableFrom(t));
    }

    /// <summary>
    /// The scalar cases come before the depth check, so they are written in full at any depth. They
    /// also come before the IEnumerable test, which would otherwise split a string into characters.
    /// </summary>
    private static string DescribeAt(object? value, int depth)
    {
        switch (value)
        {
            case null:
                return "null";
            case string text:
                return "\"" + text + "\"";
            case Enum:
                return value.GetType().Name + "." + value;
            case IFormattable number when value.GetType().IsPrimitive || value is decimal:
                return number.ToString(null, CultureInfo.InvariantCulture);
            case bool or char:
                return value.ToString()!;
            case Delegate action:
                // Two loads of the game have different delegate objects, so the declaring type and
                // method name stand for each target, in invocation order.
                return "delegate " + string.Join(" + ", action.GetInvocationList().Select(static d => d.Method.DeclaringType?.FullName + "." + d.Method.Name));
            case Type type:
                return "type " + type.FullName;
        }

        var kind = value.GetType();
        if (depth >= Depth)
        {
            return kind.FullName!;
        }

        // Dictionaries are tested before IEnumerable, which they implement too. Entries keep their
        // enumeration order, so equal contents in another order give another text.
        if (value is IDictionary dictionary)
        {
            var entries = new List<string>();
            for (var entry = dictionary.GetEnumerator(); entry.MoveNext();)
            {
                entries.Add(DescribeAt(entry.Key, depth + 1) + ": " + DescribeAt(entry.Value, depth + 1));
            }

            return "{" + string.Join(", ", entries) + "}";
        }

        if (value is IEnumerable items)
        {
            return "[" + string.Join(", ", items.Cast<object?>().Select(e => DescribeAt(e, depth + 1))) + "]";
        }

        if (kind.IsValueType)
        {
            return kind.Name + "(" + string.Join(", ", kind.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Select(f => DescribeAt(f.GetValue(value), depth + 1))) + ")";
        }

        return "object " + kind.FullName;
    }
}
