/*
 * Builds the results popup from ResultTemplateParts and hands the window its labels and buttons.
 * Panel_LastOver adds the click listeners in OnInitProperty and fills the statistics before each
 * show.
 */
using Game;

/// <summary>The section's results: ribbon, statistics, endless play across the popup and replay and home beneath.</summary>
internal sealed class Panel_LastOverTemplate() : WindowTemplate<Panel_LastOver>(Path)
{
    public const string Path = "UIPrefabs/Panel_LastOver/Panel_LastOver";

    protected override void Fill(SceneObject root, Panel_LastOver window)
    {
        var panel = ResultTemplateParts.Popup(root);
        ResultTemplateParts.Ribbon(panel, "Title", "Chapter Complete!");
        // Must be set first, because the next statement splits it into the six labels; the window
        // keeps the whole object for its Fill call.
        window.statistics = ResultTemplateParts.Statistics(panel, "Statistics");
        (window.MostPlayTxt, window.MostOftenTypeTxt, window.MostOftenNumTxt, window.UsedCardTxt, window.DestoryCardTxt, window.RoundTxt) = window.statistics;
        window.endlessBtn = ResultTemplateParts.WideButton(panel, "endlessBtn", "ui_btn_primary", "Endless");
        window.againPlayBtn = ResultTemplateParts.PairButton(panel, "againPlayBtn", "Replay", left: true);
        window.backHomeBtn = ResultTemplateParts.PairButton(panel, "backHomeBtn", "Home", left: false);
    }
}
