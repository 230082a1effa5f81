/// <summary>The consumable effects that grant items or change the held jokers; every draw is on the global random stream.</summary>
public sealed partial class ExpendManager
{
    private const int SoulRewardId = 1003;

    /// <summary>A copy of the last used planet or tarot, into a free consumable slot.</summary>
    public async Task UseFool()
    {
        if (BattleManager.RecentUseExpendData is { } recent)
        {
            await BattleManager.Instance.GetExpendItemToHand(new ExpendData(recent));
        }
    }

    /// <summary>So many grants of the reward row, one after another; each finds its slot free or is dropped.</summary>
    public async Task UseRangeReward(int num, cfg.RewardConfig? rewardConfig)
    {
        if (rewardConfig is null)
        {
            return;
        }

        for (var i = 0; i < num; i++)
        {
            await RewardManager.Instance.GetRewardId(rewardConfig);
        }
    }

    public Task UseSoul() => RewardManager.Instance.GetRewardId(SoulRewardId);

    /// <summary>A random held joker takes the row's edition; the hand size drops by one for the run.</summary>
    public async Task UseSpirituality(ExpendData expendData)
    {
        ArgumentNullException.ThrowIfNull(expendData);
        if (RandomHeldJoker() is not { } joker)
        {
            return;
        }

        GiveEdition(joker, expendData);
        await GameTask.NextFrame();
        GamePropertyDataManager.Instance.SetHandMaxCount(-1, true);
        EventDispatcher.Instance.TriggerEvent(EventName.UIJokerNum);
    }

    /// <summary>A random held joker stays and a fresh copy of it is dealt; every other joker burns away.</summary>
    public async Task UseCrossoflife()
    {
        if (RandomHeldJoker() is not { } kept)
        {
            return;
        }

        var others = OtherJokers(kept);
        await AnimManager.Instance.PlayCardDissolveAnim([.. others], () =>
        {
            LetGo(others);
            BattleManager.Instance.GetJokerItem(new JokerData(kept.mjokerData), true).Forget();
        });
    }

    /// <summary>A random held joker stays and takes the row's edition; every other joker burns away.</summary>
    public async Task UseWitchcraft(ExpendData expendData)
    {
        ArgumentNullException.ThrowIfNull(expendData);
        if (RandomHeldJoker() is not { } kept)
        {
            return;
        }

        var others = OtherJokers(kept);
        await AnimManager.Instance.PlayCardDissolveAnim([.. others], () =>
        {
            PopUp(kept.sectorCard, kept.ScoreText);
            GiveEdition(kept, expendData);
            LetGo(others);
        });
    }

    private static JokerItem? RandomHeldJoker()
    {
        var jokers = BattleManager.Instance.handJoker;
        return jokers.Count == 0 ? null : jokers[GameRandom.Range(0, jokers.Count)];
    }

    private static List<JokerItem> OtherJokers(JokerItem kept) => BattleManager.Instance.handJoker.FindAll(joker => joker != kept);

    /// <summary>The first enhancement the consumable lists replaces the joker's edition.</summary>
    private static void GiveEdition(JokerItem joker, ExpendData expendData)
    {
        if (expendData.expendCard.BuffId_Ref is [{ } edition, ..])
        {
            joker.mjokerData.SetBuff(new BuffData(edition));
            joker.RefreshData();
        }
    }

    private static void LetGo(List<JokerItem> jokers)
    {
        foreach (var joker in jokers)
        {
            BattleManager.Instance.RemoveWildsigil(joker, false).Forget();
        }
    }
}
