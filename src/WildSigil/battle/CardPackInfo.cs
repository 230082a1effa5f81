/// <summary>One built reward pack: its kind, the items it shows, how many may be taken, and the items themselves.</summary>
public sealed class CardPackInfo(cfg.ItemType packType, int maxCount, int getCount, List<BaseCardData> rewardCardDatas)
{
    public cfg.ItemType packType = packType;

    /// <summary>The number of items drawn; the reward screen shows its take hint only above 1.</summary>
    public int maxCount = maxCount;

    public int getCount = getCount;

    /// <summary>The offered <see cref="CardData"/>, <see cref="JokerData"/> and <see cref="ExpendData"/> objects.</summary>
    public List<BaseCardData> rewardCardDatas = rewardCardDatas;
}
