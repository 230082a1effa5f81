namespace Engine;

/// <summary>
/// A destroyed scene object or component is null only to == and !=; the null operators (?. ??) see the bare
/// reference. <c>OrNull()</c> hands them null for a destroyed one: <c>window.OrNull()?.Hide()</c>.
/// </summary>
public static class DestroyedObjects
{
    public static SceneObject? OrNull(this SceneObject? obj) => obj == null ? null : obj;

    public static T? OrNull<T>(this T? component)
        where T : Component => component == null ? null : component;
}
