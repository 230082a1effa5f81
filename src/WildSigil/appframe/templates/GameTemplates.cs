namespace Game;

/// <summary>
/// Registers every template builder of the game (each class implementing <see cref="ITemplateBuilder"/>) in the
/// engine's template registry. Registering again drops the templates already built.
/// </summary>
public static class GameTemplates
{
    // Listed rather than searched for: a native build keeps no list of the assembly's types.
    private static readonly ITemplateBuilder[] Builders =
    [
        new CardItemTemplate(),
        new CardResidueTxtTemplate(),
        new CheckCardTypePrefabTemplate(),
        new ExpendItemTemplate(),
        new JokerItemTemplate(),
        new Panel_AdPlaceholderTemplate(),
        new Panel_AnimGMTemplate(),
        new Panel_BattleTemplate(),
        new Panel_BattleWinUITemplate(),
        new Panel_BubbleInfoTemplate(),
        new Panel_CardResidueTemplate(),
        new Panel_CardShapeTemplate(),
        new Panel_CheckCardTypeTemplate(),
        new Panel_CollectTemplate(),
        new Panel_GMTemplate(),
        new Panel_GuideTemplate(),
        new Panel_LastOverTemplate(),
        new Panel_LoadingTemplate(),
        new Panel_LoginTemplate(),
        new Panel_MainTemplate(),
        new Panel_MaskTemplate(),
        new Panel_MessageboxTemplate(),
        new Panel_NoADTipTemplate(),
        new Panel_NoticeTemplate(),
        new Panel_OverTemplate(),
        new Panel_QuitGameTemplate(),
        new Panel_RatingTemplate(),
        new Panel_RewardSelectTemplate(),
        new Panel_SettingTemplate(),
        new Panel_ShopTemplate(),
        new Panel_WaitingTemplate(),
        new ScoreParticleTemplate(),
        new UIRootTemplate(),
    ];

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
