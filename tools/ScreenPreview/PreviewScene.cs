using Engine;
using Game;
using Game.UI;

namespace ScreenPreview;

/// <summary>Starts the game's frame (templates, tables, texts, window manager) and plays the chosen scenario once the loop runs.</summary>
internal sealed class PreviewScene : Component
{
    private PreviewOptions options = null!;

    public static void Create(PreviewOptions options)
    {
        GameTemplates.RegisterAll();
        ConfigController.Instance.Init();
        GlobalDataManager.Instance.Init();
        LocalizationMgr.ChangeLanguage(options.Language);
        _ = UIManager.Instance;
        new SceneObject("ScreenPreview").AddComponent<PreviewScene>().options = options;
    }

    protected override void Start() => Play().Forget();

    private async Task Play()
    {
        await PreviewScenarios.Run(options);
        Console.WriteLine("Screen preview: " + options.Screen + " ready");
    }
}
