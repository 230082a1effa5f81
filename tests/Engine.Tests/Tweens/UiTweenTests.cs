/*
 * Checks the tween shortcuts for graphics, canvas groups, materials and anchored positions. Make
 * turns a case name into a running tween plus the object it belongs to, a reader for the animated
 * value and the end value, so one test body can cover the different shortcuts. A separate test
 * covers a fade whose easing overshoots.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public sealed class UiTweenTests
{
    [Theory]
    [InlineData("graphic colour")]
    [InlineData("graphic alpha")]
    [InlineData("canvas group alpha")]
    [InlineData("material float")]
    [InlineData("anchored position")]
    [InlineData("anchored x")]
    public void Shortcuts_reach_their_end_and_are_killed_through_their_target(string shortcut)
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("view");
        var (target, read, end) = Make(obj, shortcut, out var tween);

        host.RunFor(0.5);
        Assert.Equal(end / 2, read(), 0.01f);
        // The count of 1 proves that the shortcut registered its tween under the object Make
        // returned as the target.
        Assert.Equal(1, Tweens.Kill(target, complete: false));
        host.RunFor(1);
        Assert.Equal(end / 2, read(), 0.01f);

        // Make sets the start value again, so the second tween runs the whole way. Its own reader
        // is needed because the material case creates a new material on each call.
        var (_, readSecond, _) = Make(obj, shortcut, out var second);
        host.RunFor(1);
        Assert.Equal(TweenOutcome.Killed, tween.Outcome);
        Assert.Equal(TweenOutcome.Completed, second.Outcome);
        Assert.Equal(end, readSecond());
    }

    [Fact]
    public void An_overshooting_fade_stays_within_the_colour_range()
    {
        using var host = new HeadlessHost();
        var image = new SceneObject("image").AddComponent<Plain>();
        // InBack first moves away from its goal, which would push an alpha starting at 1 above 1
        // if it were not limited.
        image.AnimateAlpha(0, 0.3).WithEasing(Easing.InBack);
        // Twenty frames outlast the 0.3 s fade, which takes about 18.
        for (var frame = 0; frame < 20; frame++)
        {
            host.Step();
            Assert.InRange(image.Color.A, 0, 1);
        }

        Assert.Equal(Color.White.WithAlpha(0), image.Color);
    }

    /// <summary>
    /// Sets the animated value to zero and starts a one-second linear tween, so half the end value
    /// is due at 0.5 s. The object returned as Target must be the one the tween is killed through:
    /// the component, the material or the transform.
    /// </summary>
    private static (object Target, Func<float> Read, float End) Make(SceneObject obj, string shortcut, out Tween tween)
    {
        var t = obj.Transform;
        switch (shortcut)
        {
            case "graphic colour":
                // Reuses the component on a second call, so the same graphic is animated again.
                var tinted = obj.GetOrAddComponent<Plain>();
                tinted.Color = Color.Clear;
                tween = tinted.AnimateColor(new Color(0, 0.8f, 0, 0.8f), 1).WithEasing(Easing.Linear);
                // Green stands for the whole colour here, since it goes from 0 to 0.8.
                return (tinted, () => tinted.Color.G, 0.8f);
            case "graphic alpha":
                var faded = obj.GetOrAddComponent<Plain>();
                faded.Color = Color.White.WithAlpha(0);
                tween = faded.AnimateAlpha(0.8f, 1).WithEasing(Easing.Linear);
                return (faded, () => faded.Color.A, 0.8f);
            case "canvas group alpha":
                var group = obj.GetOrAddComponent<CanvasGroup>();
                group.Alpha = 0;
                tween = group.AnimateAlpha(0.8f, 1).WithEasing(Easing.Linear);
                return (group, () => group.Alpha, 0.8f);
            case "material float":
                var material = new Material(Shader.Find(Shader.DissolveName)!);
                material.SetFloat("_BurnAmount", 0);
                tween = material.AnimateFloat("_BurnAmount", 0.48f, 1).WithEasing(Easing.Linear);
                return (material, () => material.GetFloat("_BurnAmount"), 0.48f);
            case "anchored position":
                t.AnchoredPosition = Vector2.Zero;
                tween = t.AnimateAnchoredPosition(new Vector2(0, 120), 1).WithEasing(Easing.Linear);
                return (t, () => t.AnchoredPosition.Y, 120);
            // Takes any name not listed above, which in the test data is "anchored x", and covers
            // a negative end value.
            default:
                t.AnchoredPosition = Vector2.Zero;
                tween = t.AnimateAnchoredX(-640, 1).WithEasing(Easing.Linear);
                return (t, () => t.AnchoredPosition.X, -640);
        }
    }

    private sealed class Plain : Graphic
    {
    }
}
