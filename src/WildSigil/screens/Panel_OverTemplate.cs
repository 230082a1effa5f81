using Game;

/// <summary>
/// The loss screen: the "Game Over" ribbon, the statistics, the revive across the popup with restart and home beneath;
/// its win branch swaps in a "Level Cleared!" ribbon, the hands-left counter the stars leave from and a continue button.
/// </summary>
internal sealed class Panel_OverTemplate() : WindowTemplate<Panel_Over>(Path)
{
    public const string Path = "UIPrefabs/Panel_Over/Panel_Over";

    protected override void Fill(SceneObject root, Panel_Over window)
    {
        var panel = ResultTemplateParts.Popup(root);
        window.canvasGroup = panel.AddComponent<CanvasGroup>();
        window.loseImageBk = ResultTemplateParts.Ribbon(panel, "LoseTitle", "Game Over");
        var winTitle = ResultTemplateParts.Ribbon(panel, "WinTitle", "Level Cleared!").SceneObject;
        window.statistics = ResultTemplateParts.Statistics(panel, "WinOrLoseInfo");
        (window.MostPlayTxt, window.MostOftenTypeTxt, window.MostOftenNumTxt, window.UsedCardTxt, window.DestoryCardTxt, window.RoundTxt) = window.statistics;
        window.WinOrLoseInfo = window.statistics.Block;
        var winStep = WinStep(panel, window);
        var loseButtons = ScreenKit.Group(panel, "LoseButtons");
        window.reviveBtn = ResultTemplateParts.WideButton(loseButtons, "reviveBtn", "ui_btn_primary", "Revive");
        window.resetBtn = ResultTemplateParts.PairButton(loseButtons, "resetBtn", "Restart", left: true);
        window.ContinueBtn = ResultTemplateParts.WideButton(panel, "ContinueBtn", "ui_btn_primary", "Continue");
        window.advertiseBtn = ResultTemplateParts.PairButton(panel, "advertiseBtn", "Home", left: false);
        window.testShowWin = TemplateParts.Button(panel, "testShowWin");
        window.testShowWin.SceneObject.SetActive(false);
        window.WinInfos = [winTitle, winStep, window.ContinueBtn.SceneObject];
        window.LoseInfos = [loseButtons];
    }

    /// <summary>The hands left that the stars leave from, with the pop of its countdown and the star count beside it.</summary>
    private static SceneObject WinStep(SceneObject panel, Panel_Over window)
    {
        var row = ScreenKit.Group(panel, "WinStep");
        ScreenKit.Caption(row, "WinStepCaption", "Hands Left", 34, Palette.Muted, Alignment.MiddleRight).PinCentre(290, ResultTemplateParts.WinStepY, 400, 60);
        var box = ScreenKit.Decor(row, "WinStepBox", "Common", "ui_counter");
        box.PinCentre(570, ResultTemplateParts.WinStepY, 150, 84);
        window.WinStepTxt = window.WinStepInfoTxt = ScreenKit.Text(box.SceneObject, "WinStepInfoTxt", string.Empty, 50, Palette.GoldLight);
        window.WinStepTxt.Transform.StretchOverParent();
        var pop = window.winStepInfoAnimImg = ScreenKit.Decor(box.SceneObject, "winStepInfoAnimImg", "GameUI", "ui_pop_bg");
        pop.PinCentre(75, 42, 130, 68);
        window.winStepInfoAnimTxt = ScreenKit.Text(pop.SceneObject, "winStepInfoAnimTxt", string.Empty, 40, Color.White).Outlined();
        window.winStepInfoAnimTxt.Transform.StretchOverParent();
        pop.SceneObject.SetActive(false);
        window.starText = ScreenKit.Text(row, "starText", string.Empty, 40, Palette.Gold, Alignment.MiddleLeft).PinCentre(740, ResultTemplateParts.WinStepY, 120, 60);
        return row;
    }
}
