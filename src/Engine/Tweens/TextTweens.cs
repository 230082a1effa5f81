namespace Engine;

/// <summary>Revealing a label's text over time; the label is the target.</summary>
public static class TextTweens
{
    /// <summary>Reveals the text over the duration, at an even pace unless another easing is chosen.</summary>
    public static TextReveal RevealText(this TextLabel label, string text, double duration)
    {
        ArgumentNullException.ThrowIfNull(label);
        return new TextReveal(label, text ?? string.Empty, duration);
    }

    /// <summary>Types the text at this many seconds per character; the label shows the text, still hidden, at once.</summary>
    public static TextReveal TypeText(this TextLabel label, string text, double secondsPerCharacter)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Text = text ?? string.Empty;
        label.MaxVisibleCharacters = 0;
        return new TextReveal(label, label.Text, label.VisibleCharacterCount * Math.Max(secondsPerCharacter, 0));
    }
}
