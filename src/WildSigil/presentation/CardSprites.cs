using Game.UI;

/// <summary>Puts an atlas sprite on a card image; a sprite that does not exist (logged by the lookup) leaves the image empty.</summary>
internal static class CardSprites
{
    public static void Show(Image image, string atlas, string sprite)
    {
        var found = UIHelper.GetSprite(atlas, sprite);
        image.Sprite = found;
        image.Enabled = found is not null;
    }

    /// <summary>Shows the image with the sprite when there is one to show, else hides the image's object.</summary>
    public static void ShowWhen(Image image, string? atlas, string? sprite)
    {
        var shown = atlas is not null && sprite is not null;
        image.SceneObject.SetActive(shown);
        if (shown)
        {
            Show(image, atlas!, sprite!);
        }
    }
}
