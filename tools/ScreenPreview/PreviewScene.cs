/*
 * Boots the game's services, opens one window and prints a ready line. Open must finish the
 * service set-up before the component is added, since Start shows the window through those
 * services. Start then takes one of two paths: windows that PreviewScenarios handles are driven by
 * an awaited scenario, which prints the line itself, while others get sample data first and are
 * followed by a frame count in Update.
 */
using Engine;
using Game;
using Game.UI;

namespace ScreenPreview;

/// <summary>Starts the game's services as the start-up does, fills sample data and shows the chosen window.</summary>
internal sealed class PreviewScene : Component
{
    private PreviewOptions options = null!;

    private int frames;

    public static void Open(PreviewOptions options)
    {
        DeveloperPanels.ReadSwitch([DeveloperPanels.Flag]);
        GameTemplates.RegisterAll();
        ConfigController.Instance.Init();
        GlobalDataManager.Instance.Init();
        LocalizationMgr.ChangeLanguage(Enum.Parse<LanguageName>(options.Language));
        var root = new SceneObject("[Preview]");
        // The options arrive only after AddComponent returns, so Start and Update may read them
        // but construction may not.
        root.AddComponent<PreviewScene>().options = options;
    }

    protected override void Start()
    {
        if (PreviewScenarios.Handles(options.Window))
        {
            PlayScenario().Forget();
            return;
        }

        var type = typeof(BaseWindow).Assembly.GetType(options.Window) ?? throw new ArgumentException("No window class " + options.Window);
        SampleData.Fill(options.Window);
        UIManager.Instance.Base_ShowWindow(type, false, null, null);
    }

    protected override void Update()
    {
        if (PreviewScenarios.Handles(options.Window))
        {
            return;
        }

        // The window binds its buttons on its first frame; the sample answers come after that.
        if (++frames == 2)
        {
            SampleData.AfterShow(options.Window, options.Variant);
        }

        // Two further frames pass after the sample answers.
        if (frames == 4)
        {
            Console.WriteLine("Screen ready: " + options.Window);
        }
    }

    private async Task PlayScenario()
    {
        await PreviewScenarios.Run(options.Window, options.Variant);
        Console.WriteLine("Screen ready: " + options.Window);
    }
}
