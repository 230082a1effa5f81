using System.Globalization;

/// <summary>
/// The reward screen's progress kept in the run: the pack being shown with its items and which of them were taken.
/// Every take, skip and new pack saves the run, so that a continued run reopens the same pack with the same items,
/// leaves out what was taken, and never deals a finished pack again.
/// </summary>
public sealed partial class PropManager
{
    private CardPackSaveData? currentPackRecord;

    /// <summary>The pack the reward screen opens at: the one in progress, the next after a finished one, else the first.</summary>
    public int GetRewardPackResumeIndex() => SavedPack() switch
    {
        null => 0,
        { } pack when pack.IsFinished() => pack.packIndex + 1,
        { } pack => pack.packIndex,
    };

    /// <summary>Items already taken from the pack last built (after a continue, from the resumed pack).</summary>
    public int GetRewardTakenCount() => CurrentPackRecord()?.TakenCount() ?? 0;

    /// <summary>The player skipped the current pack: the run remembers it, so a continue goes on with the next pack.</summary>
    public void SkipRewardPack()
    {
        if (CurrentPackRecord() is { } pack)
        {
            pack.skipped = true;
            SaveRewardProgress();
        }
    }

    /// <summary>An item of the current pack was kept or used on the reward screen; other items are not the pack's business.</summary>
    public void RecordRewardTaken(BaseCardData item)
    {
        if (!IsOpenRewardWindow || currentCardPackInfo is not { } built || CurrentPackRecord() is not { } pack)
        {
            return;
        }

        var index = built.rewardCardDatas.FindIndex(offered => ReferenceEquals(offered, item));
        if (index < 0 || index >= pack.rewardCards.Count || pack.rewardCards[index].taken)
        {
            return;
        }

        pack.rewardCards[index].taken = true;
        SaveRewardProgress();
    }

    /// <summary>Saves the run while the reward screen is open, so that what it changed survives a quit.</summary>
    public void SaveRewardProgress()
    {
        var run = GamePropertyDataManager.Instance;
        if (IsOpenRewardWindow && !run.gameMainDataNull)
        {
            run.SaveCache(LevelSaveDataType.Save);
        }
    }

    /// <summary>The saved pack when it is the pack of this seed: its items rebuilt as they were offered.</summary>
    private CardPackInfo? ResumedPack(int seed)
    {
        currentPackRecord = null;
        if (SavedPack() is not { } pack || pack.seed != seed || PackIndexOf(seed) != pack.packIndex)
        {
            return null;
        }

        currentPackRecord = pack;
        var items = pack.rewardCards.ConvertAll(card => RewardManager.GetRewardId<BaseCardData>((cfg.ItemType)card.rewardType, card.id)!);
        return new CardPackInfo((cfg.ItemType)pack.packType, pack.maxCount, pack.getCount, items);
    }

    /// <summary>A pack newly built for one of the level's seeds becomes the run's pack in progress, and the run is saved.</summary>
    private void RememberPack(int seed, CardPackInfo built)
    {
        var packIndex = PackIndexOf(seed);
        if (currentPackRecord is not null || packIndex < 0)
        {
            return;
        }

        currentPackRecord = new CardPackSaveData
        {
            packIndex = packIndex,
            seed = seed,
            packType = (int)built.packType,
            maxCount = built.maxCount,
            getCount = built.getCount,
            rewardCards = built.rewardCardDatas.ConvertAll(ToSaved),
        };
        GamePropertyDataManager.Instance.gameMainData.rewardPack = currentPackRecord;
        SaveRewardProgress();
    }

    private void RememberAddedItem(BaseCardData item) => CurrentPackRecord()?.rewardCards.Add(ToSaved(item));

    private bool IsTaken(int index) => CurrentPackRecord() is { } pack && index < pack.rewardCards.Count && pack.rewardCards[index].taken;

    /// <summary>The run's record of the pack last built, while the run still holds it.</summary>
    private CardPackSaveData? CurrentPackRecord() =>
        currentPackRecord is { } record && ReferenceEquals(record, SavedPack()) ? record : null;

    private static CardPackSaveData? SavedPack() =>
        GamePropertyDataManager.Instance is { gameMainDataNull: false } run ? run.gameMainData.rewardPack : null;

    /// <summary>The index of the level's pack whose saved seed this is; −1 when it is none of them.</summary>
    private static int PackIndexOf(int seed)
    {
        var run = GamePropertyDataManager.Instance;
        if (run.gameMainDataNull)
        {
            return -1;
        }

        var seeds = run.gameMainData.seedDic;
        for (var i = 0; i < run.levelConfigData.GetCardNum(); i++)
        {
            if (seeds.TryGetValue(SeedDefine.levelReward + i.ToString(CultureInfo.InvariantCulture), out var known) && known == seed)
            {
                return i;
            }
        }

        return -1;
    }

    private static RewardCardSaveData ToSaved(BaseCardData item) => new()
    {
        rewardType = (int)(item switch
        {
            JokerData => cfg.ItemType.Joker,
            ExpendData => cfg.ItemType.ExpendCard,
            _ => cfg.ItemType.Card,
        }),
        id = item switch
        {
            JokerData joker => joker.GetId(),
            ExpendData consumable => consumable.GetId(),
            CardData card => card.card.Id,
            _ => 0,
        },
    };
}
