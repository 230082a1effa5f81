/*
 * Plays a short rising text for a number of seconds given by the caller. ShowFloating has SetUp
 * capture the starting values on the first call and stop a running animation, then rewinds colour,
 * scale and position and hands over to Play. Without a label on the same object it logs a warning
 * and plays nothing.
 */
using System.Globalization;
using System.Numerics;

namespace General;

/// <summary>A text "+N s" that rises through its own height, fading and growing in over 0.5 s and out over the next 0.5 s.</summary>
public sealed class GFloatingText : Component
{
    private const float StartScale = 0.8f;

    public TextLabel? text;
    public Color startColor;
    public float startScale;
    public Vector3 startLocal;
    public float moveHigt;
    public float time1 = 0.5f;
    public float time2 = 0.5f;
    public bool first = true;

    [NonCloned]
    private TweenSequence? sequence;

    public void ShowFloating(int time)
    {
        SetUp();
        if (text == null)
        {
            TemraDebug.LogWarning("GFloatingText 必须基于Text!");
            return;
        }

        text.Text = "+" + time.ToString(CultureInfo.InvariantCulture) + "s";
        text.Color = startColor;
        Transform.LocalScale = new Vector3(startScale);
        Transform.LocalPosition = startLocal;
        Play(text);
    }

    private void SetUp()
    {
        if (first)
        {
            first = false;
            text = GetComponent<TextLabel>();
            startColor = (text.OrNull()?.Color ?? Color.White).WithAlpha(0);
            startScale = StartScale;
            moveHigt = Transform.Rect.Height;
            var local = Transform.LocalPosition;
            // One height below local y 0, so -40 for a height of 40.
            startLocal = new Vector3(local.X, -moveHigt, local.Z);
        }

        // Stopped before ShowFloating rewinds the label, otherwise the old tweens would go on
        // writing the same alpha, scale and position.
        sequence?.Kill();
    }

    private void Play(TextLabel label)
    {
        // The three tracks run side by side in two steps: with height 40, y goes from -40 to 0 in
        // time1 and on to 40 in time2.
        sequence = Tweens.Sequence()
            .Append(Tweens.Sequence().Append(label.AnimateAlpha(1, time1)).Append(label.AnimateAlpha(0, time2)))
            .Join(Tweens.Sequence().Append(Transform.AnimateScale(1, time1)).Append(Transform.AnimateScale(startScale, time2)))
            .Join(Tweens.Sequence().Append(Transform.AnimateLocalY(0, time1)).Append(Transform.AnimateLocalY(moveHigt, time2)));
    }
}
