using Game;

internal sealed class Panel_NoticeTemplate() : WindowTemplate<Panel_Notice>(Path)
{
    public const string Path = "UIPrefabs/Panel_Notice/Panel_Notice";

    protected override void Fill(SceneObject root, Panel_Notice window)
    {
        window.lb_notice = TemplateParts.Label(root, "lb_notice");
        window.lb_notice.SceneObject.SetActive(false);
    }
}
