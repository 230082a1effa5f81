using Game;

/// <summary>The battle screen's template: its labels, buttons, played-cards anchor and the three card rows.</summary>
internal sealed class Panel_BattleTemplate() : WindowTemplate<Panel_Battle>(Path)
{
    public const string Path = "UIPrefabs/Panel_Battle/Panel_Battle";

    private static readonly string[] Labels =
    [
        "ColorCurScoreTxt", "MaskCurScoreTxt", "ColorTargetScoreTxt", "MaskTargetScoreTxt", "playRountText",
        "discardRountText", "chipScoreText", "rateScoreText",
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
        battle.cardTrans = TemplateParts.Button(window, "cardButton").Transform;
        TemplateParts.Child(window, "OutPos");
        battle.sectorCard = Row(window, "HandRow");
        battle.sectorJoker = Row(window, "JokerRow");
        battle.sectorExpend = Row(window, "ExpendRow");
    }

    private static SectorCardComponent Row(SceneObject window, string name) =>
        TemplateParts.Child(window, name).AddComponent<SectorCardComponent>();
}
