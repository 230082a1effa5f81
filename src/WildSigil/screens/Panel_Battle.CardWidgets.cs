using System.Globalization;
using Game.UI.Core;

/// <summary>What the card presentation reaches on the battle screen: the deck count, the tips above the rows, the level-up pops.</summary>
public sealed partial class Panel_Battle
{
    /// <summary>Draw pile over owned deck.</summary>
    public TextLabel cardAmountText = null!;

    public SceneObject JokerTip = null!;
    public SceneObject ExpendTip = null!;
    public SceneObject CardTip = null!;
    public TextLabel JokerTipText = null!;
    public TextLabel ExpendTipText = null!;
    public TextLabel CardTipText = null!;

    /// <summary>The tip of the joker (Joker), consumable (ExpendCard) or hand (Card) row shows the text of the key; other kinds show nothing.</summary>
    public void ShowTips(cfg.ItemType item, string info)
    {
        if (TipOf(item) is not var (tip, text))
        {
            return;
        }

        text.Text = LocalizationMgr.GetString(info);
        text.SceneObject.SetActive(true);
        tip.SetActive(true);
    }

    public void HideTips(cfg.ItemType item)
    {
        if (TipOf(item) is var (tip, text))
        {
            tip.SetActive(false);
            text.SceneObject.SetActive(false);
        }
    }

    /// <summary>The multiplier shows the hand type's multiplier on show (started, not awaited).</summary>
    public void PlayRateAnim(bool isAllLevelUp) => ShowLevelValue(rateScoreText, isAllLevelUp, BattleManager.Instance.GetCurrentCardShapeMult);

    /// <summary>The chips show the hand type's chips on show (started, not awaited).</summary>
    public void PlayChipAnim(bool isAllLevelUp) => ShowLevelValue(chipScoreText, isAllLevelUp, BattleManager.Instance.GetCurrentCardShapeChip);

    private static void ShowLevelValue(TextLabel label, bool isAllLevelUp, Func<cfg.cardShapeType, int> value)
    {
        if (isAllLevelUp)
        {
            label.Text = "+";
        }
        else if (AnimManager.cardShape is { } shape)
        {
            label.Text = value(shape.Shape).ToString(CultureInfo.InvariantCulture);
        }
    }

    private (SceneObject Tip, TextLabel Text)? TipOf(cfg.ItemType item) => item switch
    {
        cfg.ItemType.Joker => (JokerTip, JokerTipText),
        cfg.ItemType.ExpendCard => (ExpendTip, ExpendTipText),
        cfg.ItemType.Card => (CardTip, CardTipText),
        _ => null,
    };

    private void BindCardWidgets(RectTransform t)
    {
        cardAmountText = UITools.FindDeepChild<TextLabel>(t, "cardAmountText")!;
        JokerTip = t.FindDescendant("JokerTip")!.SceneObject;
        ExpendTip = t.FindDescendant("ExpendTip")!.SceneObject;
        CardTip = t.FindDescendant("CardTip")!.SceneObject;
        JokerTipText = UITools.FindDeepChild<TextLabel>(t, "JokerTipTxt")!;
        ExpendTipText = UITools.FindDeepChild<TextLabel>(t, "ExpendTipTxt")!;
        CardTipText = UITools.FindDeepChild<TextLabel>(t, "CardTipTxt")!;
    }
}
