using Game.UI;

/// <summary>Raising named objects above the overlay's dim and putting them back where they were.</summary>
public sealed partial class Panel_Guide
{
    private const string LightAtlas = "GameUI";

    /// <summary>Shows the dim and moves each object the step names under it, keeping its place on screen.</summary>
    public void SetMaksUI()
    {
        GuideMask.SetActive(true);
        if (guideStepData is not { } step)
        {
            return;
        }

        foreach (var name in step.GetMaksUI())
        {
            if (SceneObject.Find(name) is not { } raised)
            {
                TemraDebug.LogWarning("引导高亮物体不存在: " + name);
                continue;
            }

            var t = raised.Transform;
            if (maskDic.ContainsKey(t) || t.Parent is not { } parent)
            {
                continue;
            }

            maskDic.Add(t, new GuideObj(t.GetSiblingIndex(), parent));
            SetLightBg(raised, true);
            t.SetParent(GuideMask.Transform, worldPositionStays: true);
        }
    }

    /// <summary>
    /// Every raised object goes back under its parent at its former place, the last raised first: each place was
    /// counted after the objects raised before it had left, so undoing in reverse puts siblings back in their order.
    /// The dim hides.
    /// </summary>
    public void ClearMaskUI()
    {
        for (var i = maskDic.Count - 1; i >= 0; i--)
        {
            var (t, former) = maskDic.GetAt(i);
            if (t != null && former.Parent != null)
            {
                SetLightBg(t.SceneObject, false);
                t.SetParent(former.Parent, worldPositionStays: true);
                t.SetSiblingIndex(former.Index);
            }
        }

        maskDic.Clear();
        GuideMask.SetActive(false);
    }

    /// <summary>An object named in the light table shows its lit background while raised; others are untouched.</summary>
    public void SetLightBg(SceneObject target, bool light)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!lightDic.TryGetValue(target.Name, out var sprites) || target.GetComponent<Image>() is not { } image)
        {
            return;
        }

        image.Sprite = UIHelper.GetSprite(LightAtlas, light ? sprites.lightbg : sprites.formerbg);
    }
}
