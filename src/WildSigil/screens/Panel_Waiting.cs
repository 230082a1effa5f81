using Game.UI;

/// <summary>The waiting spinner over everything: its circle turns clockwise by <see cref="speed"/> degrees a frame while shown.</summary>
[UIResPath(Panel_WaitingTemplate.Path)]
public sealed class Panel_Waiting : BaseWindow
{
    /// <summary>Degrees a frame.</summary>
    public float speed = 1;

    public Image? img_Circle;

    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Top2;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }

    protected override void OnUpdate()
    {
        if (img_Circle != null)
        {
            var angles = img_Circle.Transform.LocalEulerAngles;
            img_Circle.Transform.LocalEulerAngles = angles with { Z = angles.Z - speed };
        }
    }

    /// <summary>The spinner's picture is fetched on the first show, so that making the hidden window at start-up loads no atlas.</summary>
    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        if (img_Circle is { Sprite: null } circle)
        {
            circle.Sprite = UIHelper.GetSprite("Common", "ui_icon_restart");
        }
    }
}
