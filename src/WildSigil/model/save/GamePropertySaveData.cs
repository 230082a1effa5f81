/// <summary>The run in progress; the live run state and, copied, the snapshot a section keeps.</summary>
public sealed class GamePropertySaveData
{
    /// <summary>Hand-type arrays are indexed by hand type; cell 0 belongs to none.</summary>
    public const int ShapeCount = 14;

    /// <summary>Consumable kinds are indexed by their kind; cell 0 belongs to none.</summary>
    public const int ExpendKindCount = 4;

    public int levelId;
    public int score;
    public GameDataBase gameDataBase = new();
    public GameDataBase defaultGameDataBase = new();
    public int[] shapeLevel = new int[ShapeCount];
    public int[] playHandShapeCount = new int[ShapeCount];
    public int[] outExpendNums = new int[ExpendKindCount];
    public int playHandNum;
    public int discardHandNum;
    public int maxScore;
    public int maxUseCardCount;
    public int maxDiscardCardCount;
    public int recentlyExpendId;
    public int reviveCount;
    public bool isLevelReward;
    public List<CardSaveData> handCard = [];
    public List<CardSaveData> allPackCard = [];
    public List<CardSaveData> decksCard = [];
    public List<JokerSaveData> handJoker = [];
    public List<ExpendSaveData> handExpend = [];
    public Dictionary<string, int> seedDic = [];
    public int lastBossId;
    public int curBossId;

    /// <summary>The reward pack in progress on the reward screen; none in records saved before it was kept.</summary>
    public CardPackSaveData? rewardPack;

    /// <summary>A deep copy: nothing of the copy is shared with this record.</summary>
    public GamePropertySaveData Copy()
    {
        var copy = (GamePropertySaveData)MemberwiseClone();
        copy.gameDataBase = gameDataBase.Copy();
        copy.defaultGameDataBase = defaultGameDataBase.Copy();
        copy.shapeLevel = (int[])shapeLevel.Clone();
        copy.playHandShapeCount = (int[])playHandShapeCount.Clone();
        copy.outExpendNums = (int[])outExpendNums.Clone();
        copy.handCard = handCard.ConvertAll(c => c.Copy());
        copy.allPackCard = allPackCard.ConvertAll(c => c.Copy());
        copy.decksCard = decksCard.ConvertAll(c => c.Copy());
        copy.handJoker = handJoker.ConvertAll(j => j.Copy());
        copy.handExpend = handExpend.ConvertAll(e => e.Copy());
        copy.seedDic = new Dictionary<string, int>(seedDic);
        copy.rewardPack = rewardPack?.Copy();
        return copy;
    }
}
