namespace Game;

/// <summary>
/// Registers every template builder of the game (each class implementing <see cref="ITemplateBuilder"/>) in the
/// engine's template registry. Registering again drops the templates already built.
/// </summary>
public static class GameTemplates
{
    private static readonly ITemplateBuilder[] Builders = [.. typeof(GameTemplates).Assembly.GetTypes()
        .Where(static t => t is { IsClass: true, IsAbstract: false } && typeof(ITemplateBuilder).IsAssignableFrom(t))
        .OrderBy(static t => t.FullName, StringComparer.Ordinal)
        .Select(static t => (ITemplateBuilder)Activator.CreateInstance(t, nonPublic: true)!)];

    public static IReadOnlyList<string> Paths => [.. Builders.Select(static b => b.TemplatePath)];

    /// <summary>Registers every builder; those of the developer panels only while the developer switch is on.</summary>
    public static void RegisterAll()
    {
        foreach (var builder in Builders)
        {
            if (builder is IDeveloperTemplate && !DeveloperPanels.IsSwitchedOn)
            {
                TemplateRegistry.Unregister(builder.TemplatePath);
                continue;
            }

            TemplateRegistry.Register(builder.TemplatePath, builder.Build);
        }
    }

    /// <summary>Registers the builders whose paths have none yet, keeping templates already built (and the pools made from them).</summary>
    public static void EnsureRegistered()
    {
        foreach (var builder in Builders)
        {
            if (!TemplateRegistry.IsRegistered(builder.TemplatePath) && (builder is not IDeveloperTemplate || DeveloperPanels.IsSwitchedOn))
            {
                TemplateRegistry.Register(builder.TemplatePath, builder.Build);
            }
        }
    }
}
