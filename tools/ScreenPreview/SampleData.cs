/*
 * Puts game state in place around the opening of a previewed window. Fill runs before the window
 * is shown, so the window finds the state when it opens; AfterShow runs some frames later and acts
 * on the open window itself. A window or variant with no case here is left as it is.
 */
namespace ScreenPreview;

/// <summary>Sample game state for each previewed window, so its counters and lists show what a player would see.</summary>
internal static class SampleData
{
    public static void Fill(string window)
    {
        switch (window)
        {
            case "Panel_CheckCardType" or "Panel_CardResidue":
                OpenLevelWithPlayedHands();
                break;
        }
    }

    public static void AfterShow(string window, string variant)
    {
        // The variant applies only if its window is already open; otherwise the pattern fails and
        // the step is skipped. "open" serves two windows, so the open one decides which branch
        // acts.
        if (variant == "locked" && Game.UI.UIManager.Instance.GetWindow<Panel_Main>(false, false) is { } menu)
        {
            menu.SetSection(3);
        }

        if (variant == "open" && Game.UI.UIManager.Instance.GetWindow<Panel_GM>(false, false) is { } console)
        {
            console.OnPointerClick(console.GmBtn.SceneObject, new Engine.PointerEventData());
        }

        if (variant == "open" && Game.UI.UIManager.Instance.GetWindow<Panel_AnimGM>(false, false) is { } editor)
        {
            editor.gameBtn.OnClick.Invoke();
        }

        if (window == "Panel_Messagebox" && Game.UI.UIManager.Instance.GetWindow<Panel_Messagebox>(false, false) is { } box)
        {
            var text = LocalizationMgr.GetString("No video is ready right now. Please try again later.");
            if (variant == "one")
            {
                box.SetData_MSG_One(text, null, false);
            }
            else
            {
                // Every variant but "one" ends here, so the two-answer box is the default.
                box.SetData_MSG_Two(text, null, null, true);
            }
        }

        if (window == "Panel_CardResidue" && variant == "deck" && Game.UI.UIManager.Instance.GetWindow<Panel_CardResidue>(false, false) is { } deck)
        {
            deck.OnClickSwitchBtn(true);
        }
    }

    /// <summary>A run of the first level with a few hand types levelled and played, and eight cards out of the pile.</summary>
    private static void OpenLevelWithPlayedHands()
    {
        var run = GamePropertyDataManager.Instance;
        // The run is initialised before its levels and play counts are written, so the sample
        // values are set on top of the initial state.
        run.InitData(LevelOpenType.New, 1001);
        var levels = run.gameMainData.shapeLevel;
        levels[(int)cfg.cardShapeType.Pair] = 3;
        levels[(int)cfg.cardShapeType.Flush] = 2;
        run.gameMainData.playHandShapeCount[(int)cfg.cardShapeType.Pair] = 4;
        run.gameMainData.playHandShapeCount[(int)cfg.cardShapeType.HighCard] = 2;
        var cards = CardManager.Instance;
        cards.InitDefaultCardDatas();
        cards.InitCardData(7);
        BattleManager.Instance.IsOpen = true;
        // Each card is both taken from the queue and flagged as out, keeping the pile and the
        // card's own state in step. The queue must hold at least eight cards by now.
        for (var i = 0; i < 8; i++)
        {
            cards.queueCardDatas.Dequeue().IsOut = true;
        }
    }
}
