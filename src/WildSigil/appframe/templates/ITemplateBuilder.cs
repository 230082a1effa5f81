namespace Game;

/// <summary>Builds one template (a detached scene object tree) for its path; found and registered by <see cref="GameTemplates"/>.</summary>
public interface ITemplateBuilder
{
    string TemplatePath { get; }

    SceneObject Build();
}
