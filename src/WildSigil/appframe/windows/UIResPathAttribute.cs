namespace Game.UI;

/// <summary>The template path a window class is created from, such as "UIPrefabs/Panel_Main/Panel_Main".</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class UIResPathAttribute(string resourcePath) : Attribute, UIAttributeTools.IPathAttribute
{
    public string path { get; } = resourcePath;
}
