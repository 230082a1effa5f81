using Engine;
using Game.UI;

namespace ScreenPreview;

/// <summary>
/// The sample situations each screen is shown in: a level in play with cards and jokers on the table (its consumable
/// row is hidden, as on every first-section level).
/// </summary>
internal static class PreviewScenarios
{
    private const int Level = 1003;

    /// <summary>
    /// Seeds of the reward screen's first pack: jokers, and for the variant "planets" planets, which this level's
    /// hidden consumable row cannot take.
    /// </summary>
    private const int JokerPackSeed = 0;
    private const int PlanetPackSeed = 8;

    /// <summary>Time for the popups' reveal and the counters' pops to end before the screen is called ready.</summary>
    private const int RevealMilliseconds = 1500;

    /// <summary>The windows shown over a level in play.</summary>
    public static bool Handles(string window) =>
        window is "Panel_Battle" or "Panel_Notice" or "Panel_BubbleInfo" or "Panel_BattleWinUI" or "Panel_LastOver" or "Panel_Over"
        or "Panel_RewardSelect";

    /// <summary>
    /// Opens level 1003 (a boss level with two packs) and shows the window over it; the variant "win" shows the loss
    /// screen's win branch, "planets" a reward screen offering planets.
    /// </summary>
    public static async Task Run(string window, string variant)
    {
        var rules = BattleManager.Instance;
        rules.StartBattleId(LevelOpenType.New, Level);
        await Settled(rules);
        await Table(rules);
        switch (window)
        {
            case "Panel_Notice":
                NoticeHelper.ShowNotcie("Hand Invalid", 600);
                break;
            case "Panel_BubbleInfo":
                ShowBubble(rules.handJoker[0]);
                break;
            case "Panel_BattleWinUI":
                UIManager.Instance.ShowWindow<Panel_BattleWinUI>();
                break;
            case "Panel_LastOver":
                UIManager.Instance.ShowWindow<Panel_LastOver>();
                break;
            case "Panel_Over":
                rules.battleState = variant == "win" ? 1 : 0;
                UIManager.Instance.ShowWindow<Panel_Over>();
                break;
            case "Panel_RewardSelect":
                await Rewards(rules, variant == "planets" ? PlanetPackSeed : JokerPackSeed);
                break;
        }

        await GameTask.Delay(RevealMilliseconds);
    }

    /// <summary>The won level's hand leaves, the reward screen opens its first pack and the first offered card is chosen.</summary>
    private static async Task Rewards(BattleManager rules, int packSeed)
    {
        await AnimManager.Instance.PlayHandCardRemoveOnWinAnim();
        GamePropertyDataManager.Instance.gameMainData.seedDic[SeedDefine.levelReward + "0"] = packSeed;
        var window = UIManager.Instance.ShowWindow<Panel_RewardSelect>()!;
        await Settled(rules);
        window.OnClickRewardCard(CardOperationManager.RewardCards[0], true);
    }

    /// <summary>Waits until the rules release the input lock: the level's opening deal is done.</summary>
    private static async Task Settled(BattleManager rules)
    {
        do
        {
            await GameTask.NextFrame();
        }
        while (rules.DisableClickCount > 0);
    }

    /// <summary>Two jokers join the dealt hand, a pair of it is selected and a part of the target is scored.</summary>
    private static async Task Table(BattleManager rules)
    {
        var config = ConfigController.Instance;
        await rules.GetJokerToHand(config.tbWildsigil.DataList[0].Id);
        await rules.GetJokerToHand(config.tbWildsigil.DataList[5].Id);
        var pair = rules.handCard.GroupBy(static c => c.cardData.GetSize()).FirstOrDefault(static g => g.Count() >= 2)?.Take(2) ?? rules.handCard.Take(2);
        foreach (var card in pair.ToList())
        {
            card.SelectByOutside();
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
}
