using System.Reflection;
using System.Runtime.CompilerServices;

namespace WildSigil.Tests.Core.Singletons;

/// <summary>
/// Every static of the game assembly that holds state. A generic type counts once for each of its constructions that
/// a game type derives from; a generic type that none derives from is listed apart, since its constructions cannot be found.
/// </summary>
internal static class GameStatics
{
    private static readonly Assembly Game = typeof(GlobalDataManager).Assembly;

    public static IReadOnlyList<StaticMember> Members { get; } = [.. Types().SelectMany(StaticMember.Of).Where(IsState)];

    /// <summary>Generic types with statics that no game type derives from.</summary>
    public static IReadOnlyList<Type> UnreachedGenerics { get; } =
        [.. OwnTypes().Where(t => t.IsGenericTypeDefinition && !Constructions().Any(c => c.GetGenericTypeDefinition() == t) && StaticMember.Of(t).Any())];

    private static IEnumerable<Type> Types() =>
        OwnTypes().Where(static t => !t.IsGenericTypeDefinition).Concat(Constructions());

    private static IEnumerable<Type> OwnTypes() => Game.GetTypes().Where(static t => !IsGenerated(t));

    private static IEnumerable<Type> Constructions() =>
        OwnTypes().SelectMany(BaseTypes).Where(static b => b.IsGenericType && !b.ContainsGenericParameters && b.Assembly == Game).Distinct();

    private static IEnumerable<Type> BaseTypes(Type type)
    {
        for (var b = type.BaseType; b is not null; b = b.BaseType)
        {
            yield return b;
        }
    }

    private static bool IsState(StaticMember member) => !member.IsReadOnly || member.HoldsChangingCollection();

    private static bool IsGenerated(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
        {
            if (t.Name.StartsWith('<') || t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Namespace?.StartsWith("System.", StringComparison.Ordinal) == true)
            {
                return true;
            }
        }

        return false;
    }
}
