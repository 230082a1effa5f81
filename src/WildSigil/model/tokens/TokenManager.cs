using System.Globalization;
using Game;

/// <summary>
/// Token counts, saved in "tokenSaveData". The stamina token regains one point per configured interval of wall-clock
/// time while below its cap, also while the game is closed, because the moment regeneration started is saved.
/// </summary>
public sealed class TokenManager : Singleton<TokenManager>
{
    private const int StaminaRowId = 1007;

    public int StaminaId = 102;
    public Dictionary<int, TokenData> tokenDic = [];
    public TokenSaveData tokenSaveData = new();

    /// <summary>Parameter row 1007: [0] the stamina cap and starting count, [2] seconds per regenerated point.</summary>
    public cfg.DiscreteConfig StaminaDiscreteConfig = null!;

    private int StaminaCap => StaminaDiscreteConfig.Data1[0];

    private int StaminaInterval => StaminaDiscreteConfig.Data1[2];

    public TokenData? GetTokenData(int id) => tokenDic.GetValueOrDefault(id);

    public int GetTokenNum(int id) => GetTokenData(id)?.tokenSaveNum.Num ?? 0;

    /// <summary>Changes a count without bounds; for the stamina it also starts or stops regeneration.</summary>
    public void AmendToken(int id, int amendNum, bool IsRefresh)
    {
        if (GetTokenData(id) is { } token)
        {
            var count = token.tokenSaveNum;
            var before = count.Num;
            count.Num = unchecked(count.Num + amendNum);
            if (id == StaminaId)
            {
                UpdateStaminaStamp(before, count.Num, IsRefresh);
            }
        }

        SaveCache();
        EventDispatcher.Instance.TriggerEvent(EventName.TokenRefresh + id.ToString(CultureInfo.InvariantCulture));
    }

    public void SaveCache() => Saves.Save(CacheDefine.tokenSaveData, tokenSaveData);

    /// <summary>Adds the stamina points earned since the stamp, up to the cap.</summary>
    public void RecoverDefaultStamina()
    {
        var stamp = tokenSaveData.staminaTimeStamp;
        var interval = StaminaInterval;
        if (stamp == 0 || interval == 0)
        {
            return;
        }

        var points = unchecked((int)((PlayerManager.Instance.GetCurrentTimeStamp() - stamp) / interval));
        var missing = StaminaCap - GetTokenNum(StaminaId);
        if (points >= 1 && missing >= 1)
        {
            AmendToken(StaminaId, Math.Min(missing, points), true);
        }
    }

    /// <summary>The every-second tick: regenerate, then let the stamina counters refresh.</summary>
    public void StaminaTimer()
    {
        RecoverDefaultStamina();
        EventDispatcher.Instance.TriggerEvent(EventName.TokenRefresh + StaminaId.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnInit()
    {
        tokenDic = [];
        StaminaDiscreteConfig = ConfigController.Instance.GetTbDiscreteConfigId(StaminaRowId);
        tokenSaveData = Saves.Load<TokenSaveData>(CacheDefine.tokenSaveData) ?? new TokenSaveData();
        foreach (var row in ConfigController.Instance.tbTokenConfig.DataList)
        {
            if (!tokenSaveData.tokenDic.TryGetValue(row.Id, out var count))
            {
                count = new TokenSaveNum { Id = row.Id, Num = row.Id == StaminaId ? StaminaCap : 0 };
                tokenSaveData.tokenDic[row.Id] = count;
            }

            tokenDic[row.Id] = new TokenData(row, count);
        }

        SaveCache();
        RecoverDefaultStamina();
        PlayerManager.Instance.TimerAction += StaminaTimer;
    }

    private void UpdateStaminaStamp(int before, int after, bool isRefresh)
    {
        if (after >= StaminaCap)
        {
            tokenSaveData.staminaTimeStamp = 0;
            return;
        }

        var now = PlayerManager.Instance.GetCurrentTimeStamp();
        if (before >= StaminaCap)
        {
            tokenSaveData.staminaTimeStamp = now;
        }

        var interval = StaminaInterval;
        if (isRefresh && interval != 0)
        {
            tokenSaveData.staminaTimeStamp = now - ((now - tokenSaveData.staminaTimeStamp) % interval);
        }
    }
}
