using Game;
using Game.ObjPool;
using Game.UI;

/// <summary>
/// The reward packs of a won level: builds the current pack (a fixed pack on the levels that have one, otherwise a
/// random pack under the pack's seed) and spawns one pooled view per offered item for the reward screen.
/// </summary>
public sealed partial class PropManager : Singleton<PropManager>
{
    private const float RewardViewScale = BaseCardItem.BigScale;

    /// <summary>Rows 1 and 2 of the level-reward-range table; fetched by the constructor, read by nothing yet.</summary>
    public cfg.LevelRewardRange stepOneRewardRange;
    public cfg.LevelRewardRange stepTwoRewardRange;

    /// <summary>Never created or used.</summary>
    public List<CardPackType>? _totalCardPackTypeList;

    /// <summary>Every pack shape in declaration order: the shapes a level below the first draws from.</summary>
    public List<CardPackSize> _totalCardPackSizeList = [];

    /// <summary>The reward screen is open; meanwhile every playing card counts as valid.</summary>
    public bool IsOpenRewardWindow;

    /// <summary>Where new views appear: the battle screen's deck button, looked up on first use.</summary>
    public RectTransform? spwanHandsCardTrans;

    /// <summary>Named after the record of opened pack kinds; nothing uses it.</summary>
    public const string CardPackDataKey = "CardPackData";

    public Panel_Battle? panel_Battle;

    public PropManager()
    {
        var config = ConfigController.Instance;
        stepOneRewardRange = config.GetRewardRange(1);
        stepTwoRewardRange = config.GetRewardRange(2);
    }

    /// <summary>The pack last built; the reward screen counts taken items against its take count.</summary>
    public CardPackInfo? currentCardPackInfo { get; private set; }

    /// <summary>The kinds of packs opened so far; nothing keeps it yet.</summary>
    public CardPackData? runtimeCardPackData { get; set; }

    /// <summary>The current level's pack count.</summary>
    public int CurCardPackCount => GamePropertyDataManager.Instance.levelConfigData.GetCardNum();

    /// <summary>
    /// Builds the current level's pack under the seed (a pack the run is already showing is taken from the run, its
    /// taken items left out) and appends one view per offered item to the results. None when the level has no pools.
    /// </summary>
    public CardPackInfo? SpwanRewardCard(RectTransform cardSpwanParent, List<BaseCardItem> results, int seed)
    {
        ArgumentNullException.ThrowIfNull(cardSpwanParent);
        ArgumentNullException.ThrowIfNull(results);
        currentCardPackInfo = ResumedPack(seed) ?? BuildPack(seed);
        if (currentCardPackInfo is null)
        {
            return null;
        }

        RememberPack(seed, currentCardPackInfo);
        for (var i = 0; i < currentCardPackInfo.rewardCardDatas.Count; i++)
        {
            if (IsTaken(i) || SpwanRwardCardItem(cardSpwanParent, currentCardPackInfo.rewardCardDatas[i]) is not { } view)
            {
                continue;
            }

            view.sectorCard.getCardSortType = GetCardSortType.Fly;
            view.sectorCard.cardLayerType = CardLayerType.Manual;
            results.Add(view);
        }

        return currentCardPackInfo;
    }

    /// <summary>Developer hook: the open pack grows by one item that may also be taken; the reward screen gets its view.</summary>
    public void AddRewardCardByEditor(BaseCardData baseData)
    {
        ArgumentNullException.ThrowIfNull(baseData);
        if (currentCardPackInfo is not { } pack)
        {
            return;
        }

        pack.maxCount++;
        pack.getCount++;
        pack.rewardCardDatas.Add(baseData);
        RememberAddedItem(baseData);
        if (UIManager.Instance.GetWindow<Panel_RewardSelect>(false, false) is { } window
            && SpwanRwardCardItem(window.rewardCardsParent, baseData) is { } view)
        {
            view.sectorCard.cardLayerType = CardLayerType.Manual;
            window.AttachRewardCardToFloatAndAddClickEventByEditor(view);
        }
    }

    /// <summary>Rebuilds the draw pile under the run's seed and spawns a hand of views from it; no flow calls it.</summary>
    public void SpwanHandsCard(RectTransform cardSpwanParent, List<BaseCardItem> results)
    {
        ArgumentNullException.ThrowIfNull(cardSpwanParent);
        ArgumentNullException.ThrowIfNull(results);
        var run = GamePropertyDataManager.Instance;
        CardManager.Instance.InitCardData(run.GetRandomSeed(SeedDefine.shuffle));
        for (var i = 0; i < run.GetHandMaxCount(); i++)
        {
            if (CardManager.Instance.GetCardList() is { } card && SpwanRwardCardItem(cardSpwanParent, card) is { } view)
            {
                results.Add(view);
            }
        }
    }

    /// <summary>No pack kind is locked yet, so there is nothing to unlock.</summary>
    public void TryUnLockCardPackType()
    {
    }

    protected override void OnInit() => _totalCardPackSizeList = [.. Enum.GetValues<CardPackSize>()];

    /// <summary>A pooled view of the item's kind under the parent, at the spawn point, in reward mode; none for another kind.</summary>
    private BaseCardItem? SpwanRwardCardItem(RectTransform parent, BaseCardData item)
    {
        var path = item switch
        {
            JokerData => BattleManager.JokerItemPath,
            CardData => BattleManager.CardItemPath,
            ExpendData => BattleManager.ExpendItemPath,
            _ => null,
        };
        if (path is null || ObjPoolManager.Instance.TakeOut(path) is not { } taken)
        {
            TemraDebug.LogError("一种不存在的类型_PropManager_SpwanRwardCardItem");
            return null;
        }

        taken.Transform.SetParent(parent, worldPositionStays: false);
        if (SpawnPoint() is { } spawn)
        {
            taken.Transform.Position = spawn.Position;
        }

        switch (item)
        {
            case JokerData joker when taken.GetComponent<JokerItem>() is { } jokerView:
                jokerView.Init(joker, false);
                jokerView.SetCardScale(RewardViewScale);
                return jokerView;
            case ExpendData consumable when taken.GetComponent<ExpendItem>() is { } consumableView:
                consumableView.Init(consumable, false);
                consumableView.SetCardScale(RewardViewScale);
                return consumableView;
            case CardData card when taken.GetComponent<CardItem>() is { } cardView:
                cardView.Init(card, false);
                return cardView;
            default:
                return null;
        }
    }

    private RectTransform? SpawnPoint()
    {
        panel_Battle = panel_Battle.OrNull() ?? UIManager.Instance.GetWindow<Panel_Battle>(false, false);
        if (spwanHandsCardTrans == null && panel_Battle != null && panel_Battle.cardButton != null)
        {
            spwanHandsCardTrans = panel_Battle.cardButton.Transform;
        }

        return spwanHandsCardTrans;
    }
}
