using System.Globalization;

/// <summary>
/// A token counter: the token's count and, for the stamina, the seconds to its next point. It draws itself when it
/// is enabled and on its first frame, and again at every change the token manager announces.
/// </summary>
public sealed class TokenItemUI : Component
{
    /// <summary>The stamina, whose counter also shows the countdown.</summary>
    public const int StaminaTokenId = 102;

    private const int StaminaRowId = 1007;

    /// <summary>The token shown; set in the template.</summary>
    public int Id;

    /// <summary>The count; set in the template.</summary>
    public TextLabel? numTxt;

    /// <summary>The stamina countdown; set in the template.</summary>
    public TextLabel? TestTxt;

    public TokenData? tokenData;

    private string RefreshKey => EventName.TokenRefresh + Id.ToString(CultureInfo.InvariantCulture);

    public void TokenRefresh()
    {
        tokenData ??= TokenManager.Instance.GetTokenData(Id);
        if (numTxt != null)
        {
            numTxt.Text = (tokenData?.tokenSaveNum.Num ?? 0).ToString(CultureInfo.InvariantCulture);
        }

        if (Id != StaminaTokenId || TestTxt == null)
        {
            return;
        }

        var stamp = TokenManager.Instance.tokenSaveData.staminaTimeStamp;
        if (stamp == 0)
        {
            TestTxt.Text = string.Empty;
            return;
        }

        var interval = ConfigController.Instance.GetTbDiscreteConfigId(StaminaRowId).Data1[2];
        TestTxt.Text = unchecked((int)(interval + stamp - PlayerManager.Instance.GetCurrentTimeStamp())).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        EventDispatcher.Instance.AddEvent(RefreshKey, TokenRefresh);
        TokenRefresh();
    }

    protected override void Start()
    {
        tokenData = TokenManager.Instance.GetTokenData(Id);
        TokenRefresh();
    }

    protected override void OnDisable() => EventDispatcher.Instance.RemoveEvent(RefreshKey, TokenRefresh);
}
