using System.Numerics;
using Game.UI;

/// <summary>
/// The scripted plays and the scripted discard of the teaching level: they move the selection through the battle
/// rules and the animation director without scoring or counting anything.
/// </summary>
public sealed partial class GuideManager
{
    private const int ScriptedPauseMs = 1000;
    private const double ShrinkSeconds = 0.25;
    private const double TeachingPageShrinkSeconds = 1.0;

    /// <summary>How a scripted play ends.</summary>
    private enum PlayVariant
    {
        /// <summary>The guide ends.</summary>
        EndGuide,

        /// <summary>The owned deck and draw pile are emptied, the battle screen gives way to the hand-type teaching page.</summary>
        TeachingPage,

        /// <summary>The guide moves on one step.</summary>
        NextStep,
    }

    private async Task ScriptedPlay(PlayVariant variant)
    {
        EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
        try
        {
            var battle = BattleManager.Instance;
            var director = AnimManager.Instance;
            battle.CheckeCardSetOutHandCard();
            await director.PlayPickUpCardAnim(battle.outHandCard, battle.handCard);
            await GameTask.Delay(ScriptedPauseMs);
            await director.PlayRemoveOutHandCard(battle.outHandCard, false);
            await director.PlayHandCardRemoveOnWinAnim();
            ClearSelection();
            if (variant == PlayVariant.TeachingPage)
            {
                CardManager.Instance.ClearAllData();
            }

            ShrinkGuideHide(variant == PlayVariant.TeachingPage ? TeachingPageShrinkSeconds : ShrinkSeconds);
            await GameTask.Delay(ScriptedPauseMs);
            switch (variant)
            {
                case PlayVariant.EndGuide:
                    if (guideData is { } running)
                    {
                        EndGuide(running.guideConfig.Id);
                    }

                    break;
                case PlayVariant.TeachingPage:
                    UIManager.Instance.HideWindow<Panel_Battle>(true);
                    UIManager.Instance.ShowWindow<Panel_CardShape>();
                    guideData?.NextGuide();
                    break;
                default:
                    guideData?.NextGuide();
                    break;
            }
        }
        finally
        {
            EventDispatcher.Instance.TriggerEvent(EventName.EnableClick);
        }
    }

    private async Task ScriptedDiscard()
    {
        EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
        try
        {
            var battle = BattleManager.Instance;
            await battle.OutHandCardAnim();
            battle.handCardSortEnum = HandCardSort.Count;
            await battle.GetCardToHand(true);
            ClearSelection();
            guideData?.NextGuide();
        }
        finally
        {
            EventDispatcher.Instance.TriggerEvent(EventName.EnableClick);
        }
    }

    /// <summary>Shows the hand type of the selection on the teaching level, which the rules do not hold open.</summary>
    public static void ShowHandShape()
    {
        var battle = BattleManager.Instance;
        battle.IsOpen = true;
        battle.ReFreshHandShape();
        battle.IsOpen = false;
    }

    /// <summary>Empties the selection and shows that no hand type is chosen.</summary>
    private static void ClearSelection()
    {
        BattleManager.Instance.checkeCard.Clear();
        ShowHandShape();
    }

    /// <summary>The current step's battle-screen objects named for hiding shrink away from full size.</summary>
    private void ShrinkGuideHide(double seconds)
    {
        var names = guideData?.guideStepData?.GetHideUIAnim() ?? [];
        foreach (var hidden in BattleHelper.SetGuideHide(true, [.. names]))
        {
            hidden.Transform.LocalScale = Vector3.One;
            hidden.SetActive(true);
            hidden.Transform.AnimateScale(0, seconds);
        }
    }
}
