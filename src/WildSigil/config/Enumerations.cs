namespace cfg;

// The enumerations of the configuration files, which hold their numbers. A number that names no member is kept as is.

/// <summary>A card's suit; NONE: no suit.</summary>
public enum suitType
{
    NONE = 0,
    SPADES = 1,
    HEARTS = 2,
    CLUBS = 3,
    DIAMONDS = 4,
    ALL = 5,
}

/// <summary>A poker hand type; there is no member 0.</summary>
public enum cardShapeType
{
    HighCard = 1,
    Pair = 2,
    TwoPair = 3,
    ThreeofaKind = 4,
    Straight = 5,
    Flush = 6,
    FullHouse = 7,
    FourofaKind = 8,
    StraightFlush = 9,
    FiveofaKind = 10,
    FlushHouse = 11,
    FlushFive = 12,
    RoyalFlush = 13,
}

/// <summary>A class of playing card by rank: Head 11 to 13, Number 2 to 10, A the ace.</summary>
public enum BaseCardType
{
    None = 0,
    Head = 1,
    Number = 2,
    A = 3,
}

/// <summary>The slot an enhancement occupies on a card.</summary>
public enum BuffCardType
{
    None = 0,
    Booster = 1,
    Waxseal = 2,
    Versions = 3,
}

/// <summary>The kind of a consumable card.</summary>
public enum ExpendCardType
{
    None = 0,
    Planet = 1,
    Tarot = 2,
    Phantom = 3,
}

/// <summary>How a consumable acts.</summary>
public enum ExpendUseType
{
    None = 0,
    Special = 1,
    RangeReward = 2,
    ChooseBuff = 3,
    ChooseSuit = 4,
    DestroyAddHeightenCard = 5,
    UpCardShape = 6,
    ChooseRangeBuff = 7,
}

/// <summary>The kind of a reward, of a reward pool and of a reward pack.</summary>
public enum ItemType
{
    None = 0,
    Card = 1,
    Joker = 2,
    ExpendItem = 3,
    Token = 4,
    ExpendCard = 5,
    Planet = 6,
    Tarot = 7,
    Phantom = 8,
    Buff = 9,
}

/// <summary>How a joker acts; Reward marks a passive joker applied when gained and reverted when removed.</summary>
public enum jokerTrigger
{
    Rule = 0,
    Condition = 1,
    Reward = 2,
    JoinRule = 3,
}

/// <summary>The battle phase in which a joker or an enhancement acts.</summary>
public enum LayerOrder
{
    None = 0,
    OutCardFront = 1,
    OutCard = 2,
    Scoring = 3,
    HandCard = 4,
    AllJoker = 5,
    RollBack = 6,
    DiscardCard = 7,
    Rule = 8,
    RoundOver = 9,
    HandCardJoker = 10,
    JoinLevel = 11,
}

/// <summary>A joker's rarity.</summary>
public enum Quality
{
    None = 0,
    Common = 1,
    UnCommon = 2,
    Rare = 3,
    Legend = 4,
}

/// <summary>The quantity an effect changes.</summary>
public enum ScoreType
{
    None = 0,
    Chip = 1,
    Mult = 2,
    Round = 3,
    Discard = 4,
    Score = 5,
    HandCardCount = 6,
    HandJokerCount = 7,
    HandExpendCount = 8,
}

/// <summary>The operation of an effect; Ride multiplies.</summary>
public enum ScoringType
{
    None = 0,
    Add = 1,
    Reduce = 2,
    Divide = 3,
    Ride = 4,
}

/// <summary>How a tutorial step finds the object the player must tap.</summary>
public enum GuideClickCondition
{
    None = 0,
    CardPos = 1,
    Name = 2,
    RewardPos = 3,
    RewardSave = 4,
    RewardUse = 5,
    JokerPos = 6,
    JokerUse = 7,
    ExpendPos = 8,
    ExpendUse = 9,
}

/// <summary>Which pointer hand a tutorial step shows.</summary>
public enum GuideHandType
{
    None = 0,
    Left = 1,
    Right = 2,
}

/// <summary>Tutorial trigger kinds; no field uses them.</summary>
public enum GuideTriggerType
{
    EnterGame = 101,
    GuideStart = 201,
    GuideEnd = 202,
    EnterMain = 301,
}
