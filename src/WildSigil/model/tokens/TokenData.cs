/// <summary>One token: its row and its count, which is the entry of the saved map itself.</summary>
public sealed class TokenData(cfg.TokenConfig tokenConfig, TokenSaveNum tokenSaveNum)
{
    private readonly cfg.TokenConfig _tokenConfig = tokenConfig;

    /// <summary>The same object as the saved map's entry: changing its count changes the save record.</summary>
    public TokenSaveNum tokenSaveNum = tokenSaveNum;

    public cfg.TokenConfig tokenConfig => _tokenConfig;
}
