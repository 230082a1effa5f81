namespace Game;

/// <summary>Marks the template builder of a developer panel: registered only while the developer switch is on.</summary>
public interface IDeveloperTemplate : ITemplateBuilder
{
}
