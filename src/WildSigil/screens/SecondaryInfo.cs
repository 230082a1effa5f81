/// <summary>One side entry of the card info bubble.</summary>
public sealed class SecondaryInfo(string name, string info)
{
    public string Name = name;
    public string Info = info;
}
