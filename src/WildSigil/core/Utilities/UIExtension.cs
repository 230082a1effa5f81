/// <summary>The component of a type on a scene object, added when it has none.</summary>
public static class UIExtension
{
    public static T GetOrAddComponent<T>(this Component c)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(c);
        return c.SceneObject.GetOrAddComponent<T>();
    }

    public static T GetOrAddComponent<T>(this SceneObject o)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(o);
        return o.GetOrAddComponent<T>();
    }
}
