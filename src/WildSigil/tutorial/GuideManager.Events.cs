using Game.UI;

/// <summary>The named events a guide runs at its start and end, and the named click actions of its steps.</summary>
public sealed partial class GuideManager
{
    private const string GuideBackground = "ui_guide_beijing";
    private const string BattleBackground = "ui_yxn_beijing";

    /// <summary>Runs one guide event by its exact name; an unknown name does nothing.</summary>
    public void ExecuteEvents(string name)
    {
        switch (name)
        {
            case GuideKeys.OpenMainUI:
                UIManager.Instance.ShowWindow<Panel_Main>();
                break;
            case GuideKeys.EnterFirstPass:
                MainHelper.SetLevel(1);
                break;
            case GuideKeys.GenreateHandCard:
                CardManager.Instance.SetCardPack([.. guideData?.guideConfig.DiscreteTable ?? []]);
                break;
            case GuideKeys.EnterBattle:
                // The teaching table is the battle screen borrowed from the menu: nothing of a level left on it shows.
                BattleHelper.GetWindow().OrNull()?.ClearLevelFill();
                break;
            case GuideKeys.ExitBattle:
                BattleHelper.HideWindow();
                break;
            case GuideKeys.ReviseBg:
                BattleHelper.SetBg(GuideBackground);
                break;
            case GuideKeys.ResetBg:
                BattleHelper.SetBg(BattleBackground);
                break;
            case GuideKeys.SetGuideHideFalse:
                BattleHelper.SetGuideHide(false, null);
                break;
            case GuideKeys.SetGuideHideTrue:
                BattleHelper.SetGuideHide(true, null);
                break;
            case GuideKeys.HideWinTips:
                BattleWinUIHelper.SetClick(false);
                break;
            case GuideKeys.ShowWinTips:
                BattleWinUIHelper.SetClick(true);
                break;
        }
    }

    /// <summary>Runs one click action of the current step by its exact name; an unknown name does nothing.</summary>
    public void ClickEvents(string name)
    {
        switch (name)
        {
            case GuideKeys.HandCardUp:
                RaiseTargetCard();
                break;
            case GuideKeys.OpenHandCard1:
                StartScripted(() => ScriptedPlay(PlayVariant.EndGuide));
                break;
            case GuideKeys.OpenHandCard2:
                StartScripted(() => ScriptedPlay(PlayVariant.TeachingPage));
                break;
            case GuideKeys.OpenHandCard3:
                StartScripted(() => ScriptedPlay(PlayVariant.NextStep));
                break;
            case GuideKeys.OutHandCard1:
                StartScripted(ScriptedDiscard);
                break;
            case GuideKeys.CloseCardShape:
                UIManager.Instance.HideWindow<Panel_CardShape>(true);
                break;
            case GuideKeys.OpenCardReward:
                GuideHelper.SetUIPassClickEvent(false);
                RewardSelectHelper.HandGetReward(() =>
                {
                    guideData?.NextGuide();
                    GuideHelper.SetUIPassClickEvent(true);
                });
                break;
            case GuideKeys.StartMainBattle:
                GuideHelper.SetUIPassClickEvent(false);
                guideData?.NextGuide();
                MainHelper.StartBattle();
                break;
        }
    }

    /// <summary>Selects the card of the current step's target as the rules see it, and shows the hand type it makes.</summary>
    private void RaiseTargetCard()
    {
        if (GuideStepTarget.CardOf(guideData?.guideStepData?.GetTarget()) is not CardItem card)
        {
            return;
        }

        var battle = BattleManager.Instance;
        battle.IsOpen = true;
        card.SelectByOutside();
        battle.IsOpen = false;
        ShowHandShape();
    }

    /// <summary>A scripted play or discard: the overlay takes no taps and shows no pointer until the next step is presented.</summary>
    private static void StartScripted(Func<Task> script)
    {
        GuideHelper.SetUIPassClickEvent(false);
        GuideHelper.SetHandTips(false);
        script().Forget();
    }
}
