/// <summary>The count held of one token.</summary>
public sealed class TokenSaveNum
{
    public int Id;
    public int Num;
}
