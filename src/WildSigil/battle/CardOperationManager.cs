/// <summary>The reward card views on the table, in row order.</summary>
public sealed class CardOperationManager : Game.Singleton<CardOperationManager>
{
    public static readonly List<BaseCardItem> RewardCards = [];
}
