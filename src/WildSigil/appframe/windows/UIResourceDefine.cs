namespace Game.UI;

/// <summary>Where windows come from: template paths declared on the window classes, and the UI root's template.</summary>
public static class UIResourceDefine
{
    public const string uiRootPrefabPath = "UIPrefabs/UI Root";

    /// <summary>Template paths come from each window class's <see cref="UIResPathAttribute"/>.</summary>
    public static bool usePathAttribute = true;

    /// <summary>Tags of objects whose canvas may not serve as the UI root; none.</summary>
    public static readonly List<string> excludeTagsForUIRoot = [];

    static UIResourceDefine() => StaticState.Join(ResetStatics);

    private static void ResetStatics()
    {
        usePathAttribute = true;
        excludeTagsForUIRoot.Clear();
    }
}
