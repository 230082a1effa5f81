using Game;

/// <summary>The battle screen's template: its labels, buttons, played-cards anchor and the three card rows.</summary>
internal sealed class Panel_BattleTemplate() : WindowTemplate<Panel_Battle>(Path)
{
    public const string Path = "UIPrefabs/Panel_Battle/Panel_Battle";

    private static readonly string[] Labels =
    [
        "ColorCurScoreTxt", "MaskCurScoreTxt", "ColorTargetScoreTxt", "MaskTargetScoreTxt", "playRountText",
        "discardRountText", "chipScoreText", "rateScoreText", "cardAmountText",
    ];

    protected override void Fill(SceneObject window, Panel_Battle battle)
    {
        foreach (var label in Labels)
        {
            TemplateParts.Label(window, label);
        }

        TemplateParts.Label(TemplateParts.Label(window, "cardTypeText").SceneObject, "levelTypeText");
        TemplateParts.Image(window, "levelTypeImg");
        TemplateParts.Child(window, "propressImg");
        TemplateParts.Button(window, "playRountBtn");
        TemplateParts.Button(window, "discardRountBtn");
        var deck = TemplateParts.Button(window, "cardButton").Transform;
        deck.AnchoredPosition = new System.Numerics.Vector2(430, -830);
        deck.SizeDelta = new System.Numerics.Vector2(110, 150);
        battle.cardTrans = deck;
        foreach (var (tip, text) in new[] { ("JokerTip", "JokerTipTxt"), ("ExpendTip", "ExpendTipTxt"), ("CardTip", "CardTipTxt") })
        {
            var bubble = TemplateParts.Child(window, tip);
            TemplateParts.Label(bubble, text);
            bubble.SetActive(false);
        }

        (battle.sectorCard, battle.sectorJoker, battle.sectorExpend) = CardRowsTemplate.Add(window);
    }
}
