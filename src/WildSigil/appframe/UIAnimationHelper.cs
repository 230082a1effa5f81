namespace Game.UI.Core;

/// <summary>The pop-in and pop-out scale animations of popups; a transform runs at most one of each kind at a time.</summary>
public static class UIAnimationHelper
{
    private static readonly HashSet<RectTransform> Opening = [];
    private static readonly HashSet<RectTransform> Hiding = [];

    /// <summary>From the start scale past the end scale by a tenth, then to the end scale, each over half the time.</summary>
    public static void UIScaleAnimation_Open(RectTransform trans, Action? onFinish, float time, float scale_Start, float scale_Finish) =>
        Run(Opening, trans, onFinish, time, scale_Start, scale_Finish * 1.1f, scale_Finish);

    /// <summary>From the start scale to a tenth beyond it, then to the end scale, each over half the time.</summary>
    public static void UIScaleAnimation_Hide(RectTransform trans, Action? onFinish, float time, float scale_Start, float scale_Finish) =>
        Run(Hiding, trans, onFinish, time, scale_Start, scale_Start * 1.1f, scale_Finish);

    private static void Run(HashSet<RectTransform> running, RectTransform trans, Action? onFinish, float time, float start, float middle, float end)
    {
        ArgumentNullException.ThrowIfNull(trans);
        if (!running.Add(trans))
        {
            return;
        }

        trans.LocalScale = new System.Numerics.Vector3(start);
        _ = Tweens.Sequence()
            .Append(trans.AnimateScale(middle, time / 2))
            .Append(trans.AnimateScale(end, time / 2))
            .AppendCall(() =>
            {
                onFinish?.Invoke();
                running.Remove(trans);
            });
    }
}
