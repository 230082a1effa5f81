/// <summary>
/// The reward pack the reward screen shows, as saved with the run: which pack, its seed, its shape and what it
/// offers, so that a continued run resumes it exactly, with the cards already taken left out.
/// </summary>
public sealed class CardPackSaveData
{
    /// <summary>The pack's index among the level's packs, from 0.</summary>
    public int packIndex;

    public int seed;

    /// <summary>The pack's kind, a <see cref="cfg.ItemType"/> value.</summary>
    public int packType;

    public int maxCount;
    public int getCount;

    /// <summary>The player has skipped the pack.</summary>
    public bool skipped;

    public List<RewardCardSaveData> rewardCards = [];

    /// <summary>Enough cards have been taken, or the pack was skipped: the next pack follows.</summary>
    public bool IsFinished() => skipped || TakenCount() >= getCount;

    public int TakenCount() => rewardCards.Count(card => card.taken);

    public CardPackSaveData Copy()
    {
        var copy = (CardPackSaveData)MemberwiseClone();
        copy.rewardCards = rewardCards.ConvertAll(card => card.Copy());
        return copy;
    }
}
