/*
 * Builds the detached label object that Panel_CardResidue takes from the pool under this path;
 * that window sets text, font size and colour again on each use, so those set here are starting
 * values.
 */
using Game;

/// <summary>The pooled number label of the deck view's counts.</summary>
internal sealed class CardResidueTxtTemplate : ITemplateBuilder
{
    public const float Width = 50;
    public const float Height = 46;

    public string TemplatePath => Panel_CardResidue.TextPath;

    public SceneObject Build()
    {
        var root = SceneObject.CreateDetached("Txt");
        root.Transform.Pin(0, 0, Width, Height);
        var text = root.AddComponent<TextLabel>();
        text.FontSize = 27;
        text.Alignment = Alignment.MiddleCenter;
        text.Color = Palette.Cream;
        text.RaycastTarget = false;
        return root;
    }
}
