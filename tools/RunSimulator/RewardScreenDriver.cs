using System.Globalization;
using Game.UI;

namespace RunSimulator;

/// <summary>
/// Stands in for the reward screen headless: it opens on the pack the run stands at, builds each pack under its
/// seed with the rules, keeps, uses or skips offered cards through the same calls the screen makes, and opens the
/// next level after the last pack. Every press is refused where the card's buttons would refuse it.
/// </summary>
public sealed class RewardScreenDriver(HeadlessSession session)
{
    public bool IsOpen { get; private set; }

    /// <summary>The index of the pack on the table, from 0.</summary>
    public int PackIndex { get; private set; }

    /// <summary>Items taken from the pack on the table, after a continue those taken before the quit included.</summary>
    public int Taken { get; private set; }

    public static CardPackInfo? Pack => PropManager.Instance.currentCardPackInfo;

    public static List<BaseCardItem> Offered => CardOperationManager.RewardCards;

    private static BattleManager Battle => BattleManager.Instance;

    private static GamePropertyDataManager Run => GamePropertyDataManager.Instance;

    /// <summary>The screen has shown: the reward is marked pending and saved, then the pack the run stands at is dealt.</summary>
    public bool Open()
    {
        UIManager.Instance.ShowWindow<Panel_RewardSelect>();
        PropManager.Instance.IsOpenRewardWindow = true;
        PackIndex = PropManager.Instance.GetRewardPackResumeIndex();
        Run.isLevelReward = true;
        Run.SaveCache(LevelSaveDataType.Save);
        IsOpen = true;
        return ShowPack();
    }

    /// <summary>Keeps an offered card when its Save button is live; false when it is greyed (a full slot) and nothing changed.</summary>
    public bool Keep(BaseCardItem view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (CardOperationManager.ButtonsOf(view) is not { } buttons || !buttons.HasFlag(CardBtnShowType.Save))
        {
            return false;
        }

        switch (view)
        {
            case CardItem card:
                CardManager.Instance.AddCardDatas(card.cardData);
                card.PutBack();
                break;
            case JokerItem joker:
                ToPlayerRow(joker);
                session.Await(Battle.GetJokerItem(joker, true));
                break;
            case ExpendItem consumable:
                ToPlayerRow(consumable);
                consumable.OnSave();
                session.Await(Battle.GetExpendItem(consumable));
                break;
        }

        return Took(view);
    }

    /// <summary>Uses an offered consumable on the current selection when its Use button is live.</summary>
    public bool Use(ExpendItem consumable)
    {
        ArgumentNullException.ThrowIfNull(consumable);
        if (CardOperationManager.ButtonsOf(consumable) is not { } buttons || !buttons.HasFlag(CardBtnShowType.Use))
        {
            return false;
        }

        consumable.baseCardBtns.Show(CardBtnShowType.None);
        session.Await(Battle.UseExpend(consumable, false, null, null));
        consumable.PutBack();
        return Took(consumable);
    }

    /// <summary>The skip button: the pack is left as it is and the next one follows.</summary>
    public bool Skip()
    {
        PropManager.Instance.SkipRewardPack();
        PackIndex++;
        return NextPackOrLevel();
    }

    private bool Took(BaseCardItem view)
    {
        Offered.Remove(view);
        Taken++;
        if (!session.Settle())
        {
            return false;
        }

        if (Pack is not { } pack || Taken < pack.getCount)
        {
            return true;
        }

        PackIndex++;
        return NextPackOrLevel();
    }

    private bool NextPackOrLevel()
    {
        ClearTable();
        BattleManager.CurrentChooseExpendItem = null;
        if (PackIndex < Run.levelConfigData.GetCardNum())
        {
            return ShowPack();
        }

        IsOpen = false;
        UIManager.Instance.HideWindow<Panel_RewardSelect>(false);
        PropManager.Instance.IsOpenRewardWindow = false;
        Run.isLevelReward = false;
        Battle.StartBattleId(LevelOpenType.Next, Run.GetCurLevelId + 1);
        return session.Settle();
    }

    private bool ShowPack()
    {
        Offered.Clear();
        var seed = Run.GetRandomSeed(SeedDefine.levelReward + PackIndex.ToString(CultureInfo.InvariantCulture));
        var window = UIManager.Instance.GetWindow<Panel_RewardSelect>(false, false)!;
        var pack = PropManager.Instance.SpwanRewardCard(window.rewardCardsParent, Offered, seed);
        Taken = PropManager.Instance.GetRewardTakenCount();
        if (pack?.packType is cfg.ItemType.Tarot or cfg.ItemType.Phantom)
        {
            session.Await(Battle.GetCardToHand(true));
        }

        return session.Settle();
    }

    /// <summary>The hand dealt for the pack and the cards not taken leave the table.</summary>
    private void ClearTable()
    {
        TableDriver.DeselectAll();
        session.Await(AnimManager.Instance.PlayWinCardAnim());
        foreach (var view in Offered)
        {
            view.PutBack();
        }

        Offered.Clear();
    }

    private static void ToPlayerRow(BaseCardItem view)
    {
        view.CancelByOutsize();
        view.IsUseInternalClick = true;
        view.SetCardScale(BaseCardItem.SmallScale);
        view.baseCardBtns.Show(CardBtnShowType.None);
    }
}
