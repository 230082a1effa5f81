/// <summary>The five limits of a run.</summary>
public sealed class GameDataBase
{
    public int playRount;
    public int discardRount;
    public int jokerMaxCount;
    public int handMaxCount;
    public int expendMaxCount;

    public GameDataBase Copy() => (GameDataBase)MemberwiseClone();
}
