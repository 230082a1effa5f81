using Game;

internal sealed class JokerItemTemplate : ITemplateBuilder
{
    public const string Path = "UI/Card/JokerItem";

    public string TemplatePath => Path;

    public SceneObject Build() => CardTemplate.Build<JokerItem>("JokerItem");
}
