/// <summary>Keys of the event bus, each equal to its own name. "TokenRefresh" is followed by the token id in decimal.</summary>
public static class EventName
{
    /// <summary>
    /// Keys are matched by exact text, so the spelling is part of the key. As constants, the values
    /// are compiled into the assemblies that use them, which must be rebuilt when one changes.
    /// </summary>
    public const string UIHandShape = "UIHandShape";
    public const string UIPlayRount = "UIPlayRount";
    public const string UIDiscardRount = "UIDiscardRount";
    public const string UIDefaultPlayRount = "UIDefaultPlayRount";
    public const string UIDefaultDiscardRount = "UIDefaultDiscardRount";
    public const string UIJokerNum = "UIJokerNum";
    public const string UIExpendNum = "UIExpendNum";
    public const string UICardNum = "UICardNum";
    public const string UIHandCardNum = "UIHandCardNum";
    public const string BattleRoundScore = "BattleRoundScore";
    public const string BattleUIRefreshRoundScore = "BattleUIRefreshRoundScore";
    public const string DisableClick = "DisableClick";
    public const string EnableClick = "EnableClick";
    public const string ShowBattleShop = "ShowBattleShop";
    public const string HideBattleShop = "HideBattleShop";
    public const string NextGuide = "NextGuide";
    /// <summary>
    /// For id 12 the key is "TokenRefresh12"; a listener on the bare "TokenRefresh" is not called
    /// for it, since keys are not matched by prefix.
    /// </summary>
    public const string TokenRefresh = "TokenRefresh";
    public const string RedRefresh = "RedRefresh";
}
