/// <summary>One tag-row widget of the card info bubble: its pill (also its visibility switch) and its text.</summary>
public sealed class InfoTipsUI(Image infoImg, TextLabel infoName)
{
    public Image infoImg = infoImg;
    public TextLabel infoName = infoName;
}
