/// <summary>One side-column widget of the card info bubble: title, text and the entry's object.</summary>
public sealed class SecondaryInfoUI(TextLabel name, TextLabel infoText, SceneObject secondaryInfo)
{
    public TextLabel Name = name;
    public TextLabel InfoText = infoText;
    public SceneObject SecondaryInfo = secondaryInfo;
}
