/// <summary>Token counts and the moment stamina regeneration started (0: full, clock stopped).</summary>
public sealed class TokenSaveData
{
    public long staminaTimeStamp;
    public Dictionary<int, TokenSaveNum> tokenDic = [];
}
