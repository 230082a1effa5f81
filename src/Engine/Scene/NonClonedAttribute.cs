namespace Engine;

/// <summary>A field that a clone does not copy: it keeps the value its constructor gives.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonClonedAttribute : Attribute
{
}
