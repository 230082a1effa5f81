using Game;

internal sealed class CardItemTemplate : ITemplateBuilder
{
    public const string Path = "UI/Card/CardItem";

    public string TemplatePath => Path;

    public SceneObject Build() => CardTemplate.Build<CardItem>("CardItem");
}
