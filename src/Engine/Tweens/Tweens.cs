using System.Numerics;

namespace Engine;

/// <summary>Making tweens of plain values and sequences, and killing tweens by target, on the running host.</summary>
public static class Tweens
{
    private static TweenRunner Runner => (Host.Current ?? throw new InvalidOperationException("No host is running.")).TweenRunner;

    /// <summary>Animates a value read through the getter (when the tween starts) and written through the setter.</summary>
    public static ValueTween<float> Animate(Func<float> getter, Action<float> setter, float end, double duration) =>
        Make(getter, setter, Blends.Number, end, duration);

    public static ValueTween<Vector2> Animate(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, double duration) =>
        Make(getter, setter, Blends.Vector2, end, duration);

    public static ValueTween<Vector3> Animate(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, double duration) =>
        Make(getter, setter, Blends.Vector3, end, duration);

    public static ValueTween<Vector4> Animate(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, double duration) =>
        Make(getter, setter, Blends.Vector4, end, duration);

    /// <summary>Turns a rotation to the end rotation the shorter way round.</summary>
    public static ValueTween<Quaternion> Animate(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, double duration) =>
        Make(getter, setter, Blends.Rotation, end, duration);

    /// <summary>Channels stay within 0 to 1 even when an easing overshoots.</summary>
    public static ValueTween<Color> Animate(Func<Color> getter, Action<Color> setter, Color end, double duration) =>
        Make(getter, setter, Blends.Colour, end, duration);

    /// <summary>An empty timeline that plays what is appended, joined and inserted into it.</summary>
    public static TweenSequence Sequence() => new();

    /// <summary>
    /// Kills every running tween whose target is this object (tweens played inside a sequence are reached only through
    /// their sequence); see <see cref="Tween.Kill"/> for what happens to the values. Returns how many were killed.
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Runner.Kill(target, complete);
    }

    internal static RandomGenerator ShakeRandom => Runner.ShakeRandom;

    private static ValueTween<T> Make<T>(Func<T> getter, Action<T> setter, Func<T, T, float, T> blend, T end, double duration)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new ValueTween<T>(new Accessors<T>(getter, setter), Accessors<T>.Read, Accessors<T>.Write, blend, end, duration) { Target = null };
    }

    private sealed class Accessors<T>(Func<T> getter, Action<T> setter)
    {
        public static readonly Func<object?, T> Read = static s => ((Accessors<T>)s!).Getter();

        public static readonly Action<object?, T> Write = static (s, v) => ((Accessors<T>)s!).Setter(v);

        private Func<T> Getter { get; } = getter;

        private Action<T> Setter { get; } = setter;
    }
}
