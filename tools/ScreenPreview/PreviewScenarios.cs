using Engine;
using Game.ObjPool;
using Game.UI;

namespace ScreenPreview;

/// <summary>The sample situations each screen is shown in: a level in play with cards, jokers and a consumable on the table.</summary>
internal static class PreviewScenarios
{
    public static readonly string[] Names = ["battle", "notice", "bubble", "win", "lastover", "over", "overwin"];

    private static readonly int[] HandCards = [114, 113, 213, 210, 309, 405, 404, 102];

    public static async Task Run(PreviewOptions options)
    {
        var run = GamePropertyDataManager.Instance;
        run.InitData(LevelOpenType.New, options.Level);
        var battle = BattleHelper.GetWindow()!;
        battle.InitUIData(LevelOpenType.New);
        var rules = BattleManager.Instance;
        rules.IsOpen = true;
        await Table(rules);
        switch (options.Screen)
        {
            case "notice":
                NoticeHelper.ShowNotcie("Hand Invalid", 600);
                break;
            case "bubble":
                ShowBubble(rules.handJoker[0]);
                break;
            case "win":
                UIManager.Instance.ShowWindow<Panel_BattleWinUI>();
                break;
            case "lastover":
                UIManager.Instance.ShowWindow<Panel_LastOver>();
                break;
            case "over":
                rules.battleState = 0;
                UIManager.Instance.ShowWindow<Panel_Over>();
                break;
            case "overwin":
                rules.battleState = 1;
                UIManager.Instance.ShowWindow<Panel_Over>();
                break;
        }
    }

    /// <summary>A dealt hand with a pair selected, two jokers, one consumable and a part of the target scored.</summary>
    private static async Task Table(BattleManager rules)
    {
        var director = AnimManager.Instance;
        foreach (var id in HandCards)
        {
            var card = Take<CardItem>("UI/Card/CardItem");
            card.Init(new CardData(ConfigController.Instance.GetTbCardId(id), null, null, null), true);
            rules.handCard.Add(card);
            await director.PlayGetCardAnim(CardType.Card, card.sectorCard, false);
        }

        foreach (var id in new[] { ConfigController.Instance.tbWildsigil.DataList[0].Id, ConfigController.Instance.tbWildsigil.DataList[5].Id })
        {
            var joker = Take<JokerItem>("UI/Card/JokerItem");
            joker.Init(new JokerData(ConfigController.Instance.GetWildsigilId(id), null), true);
            rules.handJoker.Add(joker);
            await director.PlayGetCardAnim(CardType.Joker, joker.sectorCard, false);
        }

        var item = Take<ExpendItem>("UI/Card/ExpendItem");
        item.Init(new ExpendData(ConfigController.Instance.tbExpendCard.DataList[0]), true);
        rules.expendItems.Add(item);
        await director.PlayGetCardAnim(CardType.Expand, item.sectorCard, false);

        rules.handType = cfg.cardShapeType.Pair;
        rules.cardShape = ConfigController.Instance.GetCardShape(cfg.cardShapeType.Pair);
        rules.Chip = rules.GetCurrentCardShapeChip(cfg.cardShapeType.Pair);
        rules.Mult = rules.GetCurrentCardShapeMult(cfg.cardShapeType.Pair);
        rules.handCard[0].SelectByOutside();
        rules.handCard[1].SelectByOutside();
        foreach (var key in new[] { EventName.UICardNum, EventName.UIJokerNum, EventName.UIExpendNum, EventName.UIHandShape })
        {
            EventDispatcher.Instance.TriggerEvent(key);
        }

        GamePropertyDataManager.Instance.SetStartScore(GamePropertyDataManager.Instance.GetWinScore() * 2 / 5);
        await GameTask.Delay(1200);
        EventDispatcher.Instance.TriggerEvent(EventName.UIHandShape);
    }

    /// <summary>The bubble of a joker as its view asks for it on a long press: its name and text, its quality and a side entry.</summary>
    private static void ShowBubble(JokerItem joker)
    {
        var row = joker.jokerData.wildsigil;
        BubbleInfoHelper.rectRootTrans = joker.root;
        BubbleInfoHelper.Trans = joker.Transform;
        BubbleInfoHelper.infoTipsClasses.Clear();
        BubbleInfoHelper.secondaryInfos.Clear();
        BubbleInfoHelper.Name = LocalizationMgr.GetString(row.Name);
        BubbleInfoHelper.Info = string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizationMgr.GetString(row.Info), 4, 2);
        BubbleInfoHelper.infoTipsClasses.Add(new InfoTipsClass(UIHelper.GetSprite("Common", "ui_ty_kpxqk1"), LocalizationMgr.GetString("Common")));
        BubbleInfoHelper.secondaryInfos.Add(new SecondaryInfo(LocalizationMgr.GetString("Weakened"), LocalizationMgr.GetString("Chips captured during scoring, cannot trigger any abilities or effects")));
        BubbleInfoHelper.ShowBubbleInfo(joker);
    }

    private static T Take<T>(string path)
        where T : BaseCardItem => ObjPoolManager.Instance.TakeOut(path)!.GetComponent<T>()!;
}
