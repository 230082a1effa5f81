using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Marks a plain class whose objects belong to the component holding them (a template's nested settings): cloning the
/// component gives the copy its own object, made with its parameterless constructor, its fields copied under the
/// cloning rules. A class without such a constructor is shared as any other reference.
/// </summary>
[DynamicallyAccessedMembers(ClonedMembers.OfObject)]
public interface IClonedWithOwner;
