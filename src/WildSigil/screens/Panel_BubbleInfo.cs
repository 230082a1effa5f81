using System.Numerics;
using Game;
using Game.UI;
using Game.UI.Core;

/// <summary>
/// The card info bubble: a box above the card with its name, text and tag rows, and a side column of the entries of
/// its enhancements and edition on the side away from the nearest screen edge. It follows the card every frame.
/// </summary>
[UIResPath(Panel_BubbleInfoTemplate.Path)]
public sealed class Panel_BubbleInfo : BaseWindow
{
    /// <summary>Tag-row widgets and side-column widgets the bubble makes; rows beyond them are not shown.</summary>
    public const int WidgetCount = 10;

    /// <summary>Gap between the box and the side column.</summary>
    private const float ColumnGap = 80;

    /// <summary>Least distance between the box and the edge of the space it is placed in.</summary>
    private const float EdgeMargin = 12;

    public RectTransform CardSelfInfo = null!;
    public RectTransform InfoTips = null!;
    public RectTransform SecondaryInfo = null!;
    public RectTransform parentRect = null!;
    public RectTransform SecondaryInfoGrid = null!;
    public RectTransform InfoTipsParent = null!;
    public TextLabel NameText = null!;
    public TextLabel InfoText = null!;
    public ContentSizeFitter CardSelfInfocontentSizeFitter = null!;
    public VerticalLayoutGroup CardSelfInfoverticalLayoutGroup = null!;
    public ContentSizeFitter SecondaryInfoGridcontentSizeFitter = null!;
    public Image img = null!;
    public List<InfoTipsUI> infoTipsClasses = [];
    public List<SecondaryInfoUI> secondaryInfoUIs = [];

    /// <summary>While the window is enabled the bubble is placed again every frame.</summary>
    public bool RefreshPos;

    /// <summary>Fills the bubble from the facade's fields and places it.</summary>
    public void SetData()
    {
        NameText.Text = BubbleInfoHelper.Name;
        InfoText.Text = BubbleInfoHelper.Info;
        InfoTipsParent.SceneObject.SetActive(BubbleInfoHelper.infoTipsClasses.Count > 0);
        HideRows();
        var tags = BubbleInfoHelper.infoTipsClasses;
        for (var i = 0; i < Math.Min(tags.Count, infoTipsClasses.Count); i++)
        {
            var widget = infoTipsClasses[i];
            widget.infoImg.Sprite = tags[i].infoImg;
            widget.infoName.Text = tags[i].infoName;
            widget.infoImg.SceneObject.SetActive(true);
        }

        var entries = BubbleInfoHelper.secondaryInfos;
        for (var i = 0; i < Math.Min(entries.Count, secondaryInfoUIs.Count); i++)
        {
            var widget = secondaryInfoUIs[i];
            widget.Name.Text = entries[i].Name;
            widget.InfoText.Text = entries[i].Info;
            widget.SecondaryInfo.SetActive(true);
        }

        UILayout.Rebuild(CardSelfInfo);
        UILayout.Rebuild(SecondaryInfoGrid);
        SetPos();
    }

    /// <summary>Puts the box right on top of the card and the side column beside it, away from the card's screen edge.</summary>
    public void SetPos()
    {
        if (BubbleInfoHelper.rectRootTrans is not { } cardRoot || BubbleInfoHelper.Trans is not { } card)
        {
            return;
        }

        var ui = UIManager.Instance;
        var p = ui.TranslateLocalPosition(parentRect, cardRoot);
        var boxSize = CardSelfInfo.Size;
        var x = KeepInside(p.X, boxSize.X);
        var y = p.Y + (boxSize.Y / 2) + (cardRoot.Size.Y * cardRoot.LocalScale.X / 2);
        CardSelfInfo.LocalPosition = new Vector3(x, y, 0);
        ScreenKit.SetSprite(img, "Common", "ui_ty_kpxqkup");
        var padding = CardSelfInfoverticalLayoutGroup.Padding;
        CardSelfInfoverticalLayoutGroup.ReverseArrangement = false;
        CardSelfInfoverticalLayoutGroup.Padding = padding with { Top = NameText.Text.Length == 0 ? -75 : -25, Bottom = 28 };
        var left = ui.IsLeft(card.Position);
        var side = (CardSelfInfo.SizeDelta.X / 2) + ColumnGap;
        SecondaryInfoGrid.Pivot = SecondaryInfoGrid.Pivot with { X = left ? 0 : 1 };
        SecondaryInfoGrid.LocalPosition = new Vector3(left ? x + side : x - side, y, 0);
    }

    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Normal;
        img = CardSelfInfo.SceneObject.GetComponent<Image>()!;
        CardSelfInfocontentSizeFitter = CardSelfInfo.SceneObject.GetComponent<ContentSizeFitter>()!;
        CardSelfInfoverticalLayoutGroup = CardSelfInfo.SceneObject.GetComponent<VerticalLayoutGroup>()!;
        SecondaryInfoGridcontentSizeFitter = SecondaryInfoGrid.SceneObject.GetComponent<ContentSizeFitter>()!;
        for (var i = 0; i < WidgetCount; i++)
        {
            var tag = SceneObject.Instantiate(InfoTips.SceneObject, InfoTipsParent);
            tag.Transform.LocalScale = Vector3.One;
            infoTipsClasses.Add(new InfoTipsUI(tag.GetComponent<Image>()!, UITools.RequireChild<TextLabel>(tag.Transform, "InfoName")));
            var entry = SceneObject.Instantiate(SecondaryInfo.SceneObject, SecondaryInfoGrid);
            secondaryInfoUIs.Add(new SecondaryInfoUI(
                UITools.RequireChild<TextLabel>(entry.Transform, "Name"),
                UITools.RequireChild<TextLabel>(entry.Transform, "InfoText"),
                entry));
        }

        HideRows();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshPos = true;
        CardSelfInfo.SceneObject.SetActive(true);
        SecondaryInfoGrid.SceneObject.SetActive(true);
        TemraDebug.Log("显示了");
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TemraDebug.Log("隐藏了");
        RefreshPos = false;
        HideRows();
        CardSelfInfo.SceneObject.SetActive(false);
        SecondaryInfoGrid.SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (RefreshPos)
        {
            SetPos();
        }
    }

    private void HideRows()
    {
        foreach (var tag in infoTipsClasses)
        {
            tag.infoImg.SceneObject.SetActive(false);
        }

        foreach (var entry in secondaryInfoUIs)
        {
            entry.SecondaryInfo.SetActive(false);
        }
    }

    /// <summary>The box's centre moved only as far as keeps the box inside the space it is placed in.</summary>
    private float KeepInside(float x, float width)
    {
        var half = (parentRect.Size.X / 2) - (width / 2) - EdgeMargin;
        return half <= 0 ? x : Math.Clamp(x, -half, half);
    }
}
