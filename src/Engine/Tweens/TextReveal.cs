namespace Engine;

/// <summary>
/// Puts a text into a label when it starts and reveals it character by character; colour markup never counts as a
/// character. It shows the whole text at its end; killed, it keeps the characters shown so far.
/// </summary>
public sealed class TextReveal : EasedTween
{
    private readonly TextLabel label;
    private int count;

    internal TextReveal(TextLabel label, string text, double duration)
        : base(duration)
    {
        this.label = label;
        Text = text;
        Target = label;
        Easing = Easing.Linear;
    }

    public string Text { get; }

    private protected override void Begin()
    {
        label.Text = Text;
        count = label.VisibleCharacterCount;
        label.MaxVisibleCharacters = 0;
    }

    private protected override void Render(double time)
    {
        var progress = Progress(time);
        label.MaxVisibleCharacters = progress >= 1 ? -1 : Math.Clamp((int)(progress * count), 0, count);
    }
}
