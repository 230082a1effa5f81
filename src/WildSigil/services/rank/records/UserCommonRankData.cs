/// <summary>The player fields every single-user board entry carries. Every leaf of a reply is text, numbers included.</summary>
public class UserCommonRankData
{
    public string? UserID;
    public string? Username;
    public string? Country;
}
