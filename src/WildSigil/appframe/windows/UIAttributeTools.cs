namespace Game.UI;

/// <summary>Reads the resource path a class declares through an attribute.</summary>
public static class UIAttributeTools
{
    /// <summary>An attribute that names a resource path.</summary>
    public interface IPathAttribute
    {
        string path { get; }
    }

    /// <summary>The path of the class's attribute of that kind (inherited ones included); none without type or attribute.</summary>
    public static string? GetResourcePathFromAttribute<T>(Type? objType)
        where T : Attribute, IPathAttribute =>
        objType?.GetCustomAttributes(typeof(T), inherit: true) is [T attribute, ..] ? attribute.path : null;
}
