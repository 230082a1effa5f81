/// <summary>One tag row of the card info bubble.</summary>
public sealed class InfoTipsClass
{
    public Sprite? infoImg;
    public string infoName = string.Empty;

    public InfoTipsClass()
    {
    }

    public InfoTipsClass(Sprite? infoImg, string infoName)
    {
        this.infoImg = infoImg;
        this.infoName = infoName;
    }
}
