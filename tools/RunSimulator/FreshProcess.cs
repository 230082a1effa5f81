/*
 * Puts static state back by hand inside a running process, where it would otherwise outlive a
 * simulated quit. Reset drops the singletons first, then clears the remaining statics one by one.
 * The list is explicit, so a static added to the game carries over unless it is reset here or by
 * one of the methods called.
 */
using Game;
using Game.UI;

namespace RunSimulator;

/// <summary>What a new process starts from: every singleton forgotten and every static the game keeps at its first value.</summary>
public static class FreshProcess
{
    public static void Reset()
    {
        SingletonTestReset.ResetAll();
        DeveloperPanels.ReadSwitch([]);
        RandomPickUtility.ResetState();
        LocalizationMgr.Clear();
        BaseWindow.touchQuick = false;
        Panel_Battle.click = 0;
        BattleManager.RecentUseExpendData = null;
        BattleManager.CurrentChooseExpendItem = null;
        BattleManager.CurrentChooseJokerItem = null;
        // Emptied in place, so code already holding this list, such as a caller of
        // RewardScreenDriver.Offered, sees it become empty.
        CardOperationManager.RewardCards.Clear();
        LevelConfigData.endlessRewardDiscreteConfig = null;
        AnimManager.cardShape = null;
        CardEffectAnim.sectorTarget = null;
        CardEffectAnim.ScoreText = null;
        CardEffectAnim.info = string.Empty;
        CardEffectAnim.audioType = AudioType.None;
        GameResponse.OnBeginUseExpend = null;
        GameResponse.OnEndUseExpend = null;
        GameResponse.OnUpdateScore = null;
        BubbleInfoHelper.infoTipsClasses.Clear();
        BubbleInfoHelper.secondaryInfos.Clear();
        // Left set, these references would still lead to objects of the ended session.
        BubbleInfoHelper.m_window = null;
        BubbleInfoHelper.baseCardItem = null;
        BubbleInfoHelper.rectRootTrans = null;
        BubbleInfoHelper.Trans = null;
        BubbleInfoHelper.Name = string.Empty;
        BubbleInfoHelper.Info = string.Empty;
        BattleHelper.m_window = null;
        BattleWinUIHelper.m_window = null;
        MainHelper.m_window = null;
        NoticeHelper.m_window = null;
        RewardSelectHelper.m_window = null;
        GuideHelper.m_window = null;
        CardShapeHelper.m_window = null;
        Panel_GuideMaskHelper.m_window = null;
        UIResourceDefine.excludeTagsForUIRoot.Clear();
    }
}
