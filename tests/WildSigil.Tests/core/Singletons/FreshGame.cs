using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace WildSigil.Tests.Core.Singletons;

/// <summary>
/// The game's statics as a new process finds them: the game and the engine loaded a second time, apart from this
/// test run, where each type's static constructor runs on first touch as it would at a process start.
/// </summary>
internal sealed class FreshGame : IDisposable
{
    private readonly Context context = new();

    /// <summary>The member's first value, described as <see cref="StaticValues.Describe"/> does.</summary>
    public string FirstValue(StaticMember member)
    {
        ArgumentNullException.ThrowIfNull(member);
        var copy = Copy(member.Type);
        RuntimeHelpers.RunClassConstructor(copy.TypeHandle);
        return StaticValues.Describe(member.In(copy).Get());
    }

    public void Dispose() => context.Unload();

    private Type Copy(Type type)
    {
        if (type.IsConstructedGenericType)
        {
            return Copy(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GetGenericArguments().Select(Copy)]);
        }

        return Context.IsFresh(type.Assembly.GetName())
            ? context.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!
            : type;
    }

    /// <summary>Loads the game and the engine afresh; everything else is shared with the test run.</summary>
    private sealed class Context() : AssemblyLoadContext("fresh game", isCollectible: true)
    {
        public static bool IsFresh(AssemblyName name) => name.Name is "WildSigil" or "Engine";

        protected override Assembly? Load(AssemblyName assemblyName) =>
            IsFresh(assemblyName) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll")) : null;
    }
}
