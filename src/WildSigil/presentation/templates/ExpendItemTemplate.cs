using Game;

internal sealed class ExpendItemTemplate : ITemplateBuilder
{
    public const string Path = "UI/Card/ExpendItem";

    public string TemplatePath => Path;

    public SceneObject Build() => CardTemplate.Build<ExpendItem>("ExpendItem", "TipText");
}
