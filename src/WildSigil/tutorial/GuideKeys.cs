/// <summary>
/// Every name the tutorial acts on, matched by exact text: guide events, click actions, step start actions, advance
/// rules and mascot animations. The code switches on these constants and the content check holds the shipped guides
/// to these lists, so a name the tutorial would ignore never ships.
/// </summary>
public static class GuideKeys
{
    public const string OpenMainUI = "OpenMainUI";
    public const string EnterFirstPass = "EnterFirstPass";
    public const string GenreateHandCard = "GenreateHandCard";
    public const string EnterBattle = "EnterBattle";
    public const string ExitBattle = "ExitBattle";
    public const string ReviseBg = "ReviseBg";
    public const string ResetBg = "ResetBg";
    public const string SetGuideHideFalse = "SetGuideHideFalse";
    public const string SetGuideHideTrue = "SetGuideHideTrue";
    public const string HideWinTips = "HideWinTips";
    public const string ShowWinTips = "ShowWinTips";

    public const string HandCardUp = "HandCardUp";
    public const string OpenHandCard1 = "OpenHandCard1";
    public const string OpenHandCard2 = "OpenHandCard2";
    public const string OpenHandCard3 = "OpenHandCard3";
    public const string OutHandCard1 = "OutHandCard1";
    public const string CloseCardShape = "CloseCardShape";
    public const string OpenCardReward = "OpenCardReward";
    public const string StartMainBattle = "StartMainBattle";

    public const string SetMaskUI = "SetMaskUI";
    public const string ClearMaskUI = "ClearMaskUI";
    public const string CreateCard = "CreateCard";

    public const string Always = "True";
    public const string CardChoose = "CardChoose";
    public const string JokerChoose = "JokerChoose";
    public const string JokerRewardChoose = "JokerRewardChoose";
    public const string FinallyCardSharp = "FinallyCardSharp";

    public const string MascotOpen = "Open";
    public const string MascotEnd = "End";

    /// <summary>Events a guide runs at its start and its end.</summary>
    public static readonly IReadOnlyList<string> Events =
    [
        OpenMainUI, EnterFirstPass, GenreateHandCard, EnterBattle, ExitBattle, ReviseBg, ResetBg, SetGuideHideFalse,
        SetGuideHideTrue, HideWinTips, ShowWinTips,
    ];

    /// <summary>Actions a passed tap on a step runs.</summary>
    public static readonly IReadOnlyList<string> ClickActions =
        [HandCardUp, OpenHandCard1, OpenHandCard2, OpenHandCard3, OutHandCard1, CloseCardShape, OpenCardReward, StartMainBattle];

    /// <summary>Actions a step runs when it is presented.</summary>
    public static readonly IReadOnlyList<string> StepStarts = [SetMaskUI, ClearMaskUI, CreateCard];

    /// <summary>Rules by which a passed tap advances a step.</summary>
    public static readonly IReadOnlyList<string> AdvanceRules = [Always, CardChoose, JokerChoose, JokerRewardChoose, FinallyCardSharp];

    /// <summary>Rules that hold once the card of the step's target is chosen.</summary>
    public static readonly IReadOnlyList<string> CardChoiceRules = [CardChoose, JokerChoose, JokerRewardChoose];

    public static readonly IReadOnlyList<string> MascotAnimations = [MascotOpen, MascotEnd];
}
