namespace Game.UI.Core;

/// <summary>Static UI utilities: lookups of named descendants.</summary>
public static class UITools
{
    /// <summary>The component of the first descendant of that name, depth first, inactive ones included; none when absent.</summary>
    public static T? FindDeepChild<T>(RectTransform target, string childName)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.FindDescendant(childName)?.SceneObject.GetComponent<T>();
    }
}
