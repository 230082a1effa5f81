using System.Numerics;

namespace Game.UI.Core;

/// <summary>
/// The pop-in and pop-out scale animations of windows (each ignored on a transform whose same animation still runs),
/// and the lines from a widget's corners to the screen border.
/// </summary>
public static partial class UIAnimationHelper
{
    private const float Overshoot = 1.1f;

    private static readonly HashSet<RectTransform> Opening = [];
    private static readonly HashSet<RectTransform> Hiding = [];

    static UIAnimationHelper() => StaticState.Join(ResetStatics);

    /// <summary>From scale_Start to scale_Finish × 1.1 in the first half of the time, then to scale_Finish.</summary>
    public static void UIScaleAnimation_Open(RectTransform trans, Action? onFinish, float time, float scale_Start, float scale_Finish) =>
        Pop(Opening, trans, onFinish, time, scale_Start, scale_Finish * Overshoot, scale_Finish);

    /// <summary>From scale_Start to scale_Start × 1.1 in the first half of the time, then to scale_Finish.</summary>
    public static void UIScaleAnimation_Hide(RectTransform trans, Action? onFinish, float time, float scale_Start, float scale_Finish) =>
        Pop(Hiding, trans, onFinish, time, scale_Start, scale_Start * Overshoot, scale_Finish);

    /// <summary>Screen border type of a point: 3 left, 4 right, 2 bottom, 1 top (tested in that order), 0 none.</summary>
    public static int GetEdgePointType(Vector2 screenEdgePoint)
    {
        var x = MathF.Round(screenEdgePoint.X, MidpointRounding.ToEven);
        var y = MathF.Round(screenEdgePoint.Y, MidpointRounding.ToEven);
        if (x == 0)
        {
            return 3;
        }

        if (x == Screen.Width)
        {
            return 4;
        }

        if (y == 0)
        {
            return 2;
        }

        return y == Screen.Height ? 1 : 0;
    }

    /// <summary>Intersects the source line with two check lines; the hit nearer the check point (the second on a tie), or false.</summary>
    public static bool CalculateNearestIntersection(
        Vector2 src_point1,
        Vector2 src_point2,
        Vector2 check_line1_point1,
        Vector2 check_line1_point2,
        Vector2 check_line2_point1,
        Vector2 check_line2_point2,
        out Vector2 intersectResult,
        Vector2 check_dist_point)
    {
        var hit1 = UIMath.CalculateIntersection(src_point1, src_point2, check_line1_point1, check_line1_point2, out var point1);
        var hit2 = UIMath.CalculateIntersection(src_point1, src_point2, check_line2_point1, check_line2_point2, out var point2);
        intersectResult = (hit1, hit2) switch
        {
            (false, false) => Vector2.Zero,
            (true, false) => point1,
            (false, true) => point2,
            _ => Vector2.DistanceSquared(point1, check_dist_point) < Vector2.DistanceSquared(point2, check_dist_point) ? point1 : point2,
        };
        return hit1 || hit2;
    }

    private static void Pop(HashSet<RectTransform> running, RectTransform trans, Action? onFinish, float time, float start, float middle, float finish)
    {
        ArgumentNullException.ThrowIfNull(trans);
        if (!running.Add(trans))
        {
            return;
        }

        trans.LocalScale = new Vector3(start);
        var half = time / 2;
        var sequence = Tweens.Sequence()
            .Append(trans.AnimateScale(middle, half))
            .Append(trans.AnimateScale(finish, half))
            .WhenCompleted(() =>
            {
                onFinish?.Invoke();
                running.Remove(trans);
            });
        ReleaseWhenEnded(sequence, running, trans).Forget();
    }

    /// <summary>A pop killed before its end (its transform destroyed) frees the guard too.</summary>
    private static async Task ReleaseWhenEnded(Tween tween, HashSet<RectTransform> running, RectTransform trans)
    {
        await tween.WaitForOutcome();
        running.Remove(trans);
    }

    private static void ResetStatics()
    {
        Opening.Clear();
        Hiding.Clear();
    }
}
