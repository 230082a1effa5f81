using System.Text;

namespace Engine;

/// <summary>Typed text: the characters the keyboard (with its layout and input method) produced since the previous frame.</summary>
public sealed partial class InputState
{
    private char[] reportedText = new char[32];
    private int reportedLength;
    private char[] frameText = new char[32];
    private int frameLength;

    /// <summary>The text typed since the previous frame, in typing order; empty most frames.</summary>
    public ReadOnlySpan<char> TypedText => frameText.AsSpan(0, frameLength);

    /// <summary>Backend side: one character typed, as a Unicode code point; invalid code points are dropped.</summary>
    public void ReportTypedCharacter(int codepoint)
    {
        if (!Rune.TryCreate(codepoint, out var rune))
        {
            return;
        }

        if (reportedLength + 2 > reportedText.Length)
        {
            Array.Resize(ref reportedText, reportedText.Length * 2);
        }

        reportedLength += rune.EncodeToUtf16(reportedText.AsSpan(reportedLength));
    }

    /// <summary>Backend side (or tests): several characters typed.</summary>
    public void ReportTypedText(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            ReportTypedCharacter(rune.Value);
        }
    }

    /// <summary>What was reported since the last frame becomes this frame's typed text.</summary>
    private void BeginTextFrame()
    {
        (frameText, reportedText) = (reportedText, frameText);
        frameLength = reportedLength;
        reportedLength = 0;
    }
}
