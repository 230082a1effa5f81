/*
 * Builds the joker's card object through CardTemplate; the callback nests an overlay picture in a
 * mask picture and stores both on the JokerItem.
 */
using Game;

/// <summary>The joker: its picture, with the edition overlay under its mask.</summary>
internal sealed class JokerItemTemplate : ITemplateBuilder
{
    public const string Path = "UI/Card/JokerItem";

    public string TemplatePath => Path;

    public SceneObject Build() => CardTemplate.Build<JokerItem>("JokerItem", "Wildsigil", "j_all_faces", static (root, joker) =>
    {
        var mask = joker.versionsMask = CardTemplate.Picture(root, "mask");
        // Alpha 0 makes the mask's own picture transparent; its child overlay starts inactive.
        mask.Color = Color.White.WithAlpha(0);
        joker.versionsImg = CardTemplate.Picture(mask.SceneObject, "versionsImg");
        joker.versionsImg.SceneObject.SetActive(false);
    });
}
