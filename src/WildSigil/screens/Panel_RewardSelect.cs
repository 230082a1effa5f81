using Game.UI;

/// <summary>The reward screen with the level's reward packs.</summary>
[UIResPath(Panel_RewardSelectTemplate.Path)]
public sealed class Panel_RewardSelect : BaseWindow
{
    /// <summary>The container of the offered reward views.</summary>
    public RectTransform rewardCardsParent = null!;

    /// <summary>Places a view made by the developer hook among the offered rewards.</summary>
    public void AttachRewardCardToFloatAndAddClickEventByEditor(BaseCardItem view)
    {
        ArgumentNullException.ThrowIfNull(view);
        view.Transform.SetParent(rewardCardsParent, worldPositionStays: false);
    }

    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Normal;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }
}
