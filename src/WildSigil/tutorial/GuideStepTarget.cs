using System.Globalization;
using Game.UI.Core;

/// <summary>
/// Finds the scene object a step points at: a card of one of the table's rows by its position counted from 1, a
/// button of such a card, or an active object by name or path.
/// </summary>
public static class GuideStepTarget
{
    /// <summary>The picture of a card view that takes the pointer; every position kind points at it.</summary>
    public const string CardHitArea = "BackGround";

    public const string SaveButton = "SaveBtn";
    public const string RemoveButton = "RemoveBtn";
    public const string UseButtonLeft = "UseBtn_Left";
    public const string UseButtonRight = "UseBtn_Right";

    public static SceneObject? Find(cfg.GuideClickCondition clickType, string clickTarget) => clickType switch
    {
        cfg.GuideClickCondition.CardPos => CardPart(BattleManager.Instance.handCard, clickTarget, CardHitArea),
        cfg.GuideClickCondition.RewardPos => CardPart(CardOperationManager.RewardCards, clickTarget, CardHitArea),
        cfg.GuideClickCondition.RewardSave => CardPart(CardOperationManager.RewardCards, clickTarget, SaveButton),
        cfg.GuideClickCondition.RewardUse => CardPart(CardOperationManager.RewardCards, clickTarget, UseButtonRight),
        cfg.GuideClickCondition.JokerPos => CardPart(BattleManager.Instance.handJoker, clickTarget, CardHitArea),
        cfg.GuideClickCondition.JokerUse => CardPart(BattleManager.Instance.handJoker, clickTarget, RemoveButton),
        cfg.GuideClickCondition.ExpendPos => CardPart(BattleManager.Instance.expendItems, clickTarget, CardHitArea),
        cfg.GuideClickCondition.ExpendUse => CardPart(BattleManager.Instance.expendItems, clickTarget, UseButtonLeft),
        _ => clickTarget.Length == 0 ? null : SceneObject.Find(clickTarget),
    };

    /// <summary>Whether the kind points at a card's picture, so the pointer follows the whole card.</summary>
    public static bool IsCardPicture(cfg.GuideClickCondition clickType) => clickType is cfg.GuideClickCondition.CardPos
        or cfg.GuideClickCondition.RewardPos or cfg.GuideClickCondition.JokerPos or cfg.GuideClickCondition.ExpendPos;

    /// <summary>The card view a target lies in, or none.</summary>
    public static BaseCardItem? CardOf(SceneObject? target) =>
        target is null || target == null ? null : target.GetComponentInParent<BaseCardItem>(includeInactive: true);

    private static SceneObject? CardPart<T>(IReadOnlyList<T> views, string position, string part)
        where T : BaseCardItem
    {
        if (!int.TryParse(position, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1 || n > views.Count)
        {
            return null;
        }

        var view = views[n - 1];
        return view == null ? null : UITools.FindDeepChild<RectTransform>(view.Transform, part)?.SceneObject;
    }
}
