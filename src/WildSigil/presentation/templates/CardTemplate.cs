using Game;

/// <summary>
/// The shape every card template shares: the view and its row component on the root, "Root" (background and score
/// text) that lifts and scales, "Shadow", and the hidden action buttons under "Card_Btns".
/// </summary>
internal static class CardTemplate
{
    public static SceneObject Build<TView>(string name, params string[] extraTexts)
        where TView : BaseCardItem, new()
    {
        var card = SceneObject.CreateDetached(name);
        card.AddComponent<TView>();
        card.AddComponent<SectorCard>();
        var root = TemplateParts.Child(card, "Root");
        TemplateParts.Image(root, "BackGround");
        TemplateParts.Label(root, "ScoreText");
        foreach (var text in extraTexts)
        {
            TemplateParts.Label(root, text);
        }

        TemplateParts.Child(card, "Shadow");
        var buttons = TemplateParts.Child(card, "Card_Btns");
        buttons.AddComponent<BaseCardBtns>();
        foreach (var button in new[] { "SaveBtn", "RemoveBtn", "UseBtn_Left", "UseBtn_Right" })
        {
            TemplateParts.Button(buttons, button).SceneObject.SetActive(false);
        }

        return card;
    }
}
