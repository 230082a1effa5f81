/*
 * Shows a spinner whose circle, set by Panel_WaitingTemplate, is turned a little further in each
 * OnUpdate.
 */
using System.Numerics;
using Game.UI;

/// <summary>The spinner: its circle turns clockwise by <see cref="speed"/> degrees every frame.</summary>
[UIResPath(Panel_WaitingTemplate.Path)]
public sealed class Panel_Waiting : BaseWindow
{
    public float speed = 1;

    public RectTransform img_Circle = null!;

    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Top2;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var angles = img_Circle.LocalEulerAngles;
        // The step is per frame, not per second: at speed 1 a full turn takes 360 frames. X and Y
        // are kept.
        img_Circle.LocalEulerAngles = new Vector3(angles.X, angles.Y, angles.Z - speed);
    }
}
