namespace Engine;

/// <summary>Animates one value from where it is when the tween starts to an end value.</summary>
public sealed class ValueTween<T> : EasedTween
    where T : struct
{
    private readonly object? subject;
    private readonly Func<object?, T> read;
    private readonly Action<object?, T> write;
    private readonly Func<T, T, float, T> blend;
    private T start;

    /// <summary>The subject is handed to the accessors, so shortcuts need no closure per tween.</summary>
    internal ValueTween(object? subject, Func<object?, T> read, Action<object?, T> write, Func<T, T, float, T> blend, T end, double duration)
        : base(duration)
    {
        this.subject = subject;
        this.read = read;
        this.write = write;
        this.blend = blend;
        End = end;
        Target = subject;
    }

    public T End { get; }

    /// <summary>The value taken when the tween started.</summary>
    public T Start => start;

    private protected override void Begin() => start = read(subject);

    /// <summary>The end itself at full progress, so float rounding never leaves it a hair short.</summary>
    private protected override void Render(double time)
    {
        var progress = Progress(time);
        write(subject, progress == 1 ? End : blend(start, End, (float)progress));
    }
}
