using Game;

internal sealed class Panel_RewardSelectTemplate() : WindowTemplate<Panel_RewardSelect>(Path)
{
    public const string Path = "UIPrefabs/Panel_Win/Panel_RewardSelect";

    protected override void Fill(SceneObject root, Panel_RewardSelect window) =>
        window.rewardCardsParent = TemplateParts.Child(root, "RewardCardsParent").Transform;
}
