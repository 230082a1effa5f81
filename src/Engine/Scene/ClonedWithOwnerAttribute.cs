namespace Engine;

/// <summary>
/// Marks a plain class whose objects belong to the component holding them (a template's nested settings): cloning the
/// component gives the copy its own object, its fields copied under the cloning rules.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ClonedWithOwnerAttribute : Attribute
{
}
