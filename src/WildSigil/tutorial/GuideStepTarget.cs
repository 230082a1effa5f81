using System.Globalization;

/// <summary>
/// Finds the scene object a step points at: a card of one of the table's rows by its position counted from 1, a
/// button of such a card, or an active object by name or path.
/// </summary>
public static class GuideStepTarget
{
    public static SceneObject? Find(cfg.GuideClickCondition clickType, string clickTarget) => clickType switch
    {
        cfg.GuideClickCondition.CardPos => CardPart(BattleManager.Instance.handCard, clickTarget, static v => v.BackGround),
        cfg.GuideClickCondition.RewardPos => CardPart(CardOperationManager.RewardCards, clickTarget, static v => v.BackGround),
        cfg.GuideClickCondition.RewardSave => CardPart(CardOperationManager.RewardCards, clickTarget, static v => v.baseCardBtns.__saveBtn),
        cfg.GuideClickCondition.RewardUse => CardPart(CardOperationManager.RewardCards, clickTarget, static v => v.baseCardBtns.__rightUseBtn),
        cfg.GuideClickCondition.JokerPos => CardPart(BattleManager.Instance.handJoker, clickTarget, static v => v.BackGround),
        cfg.GuideClickCondition.JokerUse => CardPart(BattleManager.Instance.handJoker, clickTarget, static v => v.baseCardBtns.__removeBtn),
        cfg.GuideClickCondition.ExpendPos => CardPart(BattleManager.Instance.expendItems, clickTarget, static v => v.BackGround),
        cfg.GuideClickCondition.ExpendUse => CardPart(BattleManager.Instance.expendItems, clickTarget, static v => v.baseCardBtns.__leftUseBtn),
        _ => clickTarget.Length == 0 ? null : SceneObject.Find(clickTarget),
    };

    /// <summary>Whether the kind points at a card's picture, so the pointer follows the whole card.</summary>
    public static bool IsCardPicture(cfg.GuideClickCondition clickType) => clickType is cfg.GuideClickCondition.CardPos
        or cfg.GuideClickCondition.RewardPos or cfg.GuideClickCondition.JokerPos or cfg.GuideClickCondition.ExpendPos;

    /// <summary>The card view a target lies in, or none.</summary>
    public static BaseCardItem? CardOf(SceneObject? target) =>
        target == null ? null : target.GetComponentInParent<BaseCardItem>(includeInactive: true);

    /// <summary>The part of the card at a position counted from 1; every position kind points at the card's picture, its hit area.</summary>
    private static SceneObject? CardPart<T>(IReadOnlyList<T> views, string position, Func<BaseCardItem, Component> part)
        where T : BaseCardItem
    {
        if (!int.TryParse(position, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1 || n > views.Count)
        {
            return null;
        }

        var view = views[n - 1];
        return view == null ? null : part(view).SceneObject;
    }
}
