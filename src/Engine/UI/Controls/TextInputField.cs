using System.Text;

namespace Engine;

/// <summary>
/// One line of text the player types. A click focuses the field and a press anywhere else ends the focus. While it
/// is focused, the frame's typed characters go in at the caret (as far as <see cref="ContentType"/> and
/// <see cref="CharacterLimit"/> allow), Backspace removes the character before the caret and repeats while held, the
/// left and right arrows move the caret and Return ends the editing. The text shows as written (no markup) in
/// <see cref="TextComponent"/>, with a blinking caret; <see cref="Placeholder"/> shows while the text is empty.
/// Key repeat and blinking run in real time.
/// </summary>
public sealed class TextInputField : Component, IPointerDownHandler, IPointerClickHandler
{
    private const double RepeatDelay = 0.5;
    private const double RepeatInterval = 0.05;
    private const double BlinkSeconds = 0.5;

    private readonly UIEvent<string> onValueChanged = new();
    private string text = string.Empty;
    private TextLabel? textComponent;
    private SceneObject? placeholder;

    [NonCloned]
    private int caretPosition;

    [NonCloned]
    private long pressedFrame = -1;

    [NonCloned]
    private double focusedAt;

    [NonCloned]
    private double nextRepeat;

    [NonCloned]
    private TextCaret? caret;

    /// <summary>Setting a different text raises <see cref="OnValueChanged"/>; the caret stays inside it.</summary>
    public string Text
    {
        get => text;
        set => SetText(value, caretPosition, notify: true);
    }

    /// <summary>The label that shows the text.</summary>
    public TextLabel? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            ShowText();
        }
    }

    /// <summary>The object shown while the text is empty.</summary>
    public SceneObject? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            ShowText();
        }
    }

    public InputContentType ContentType { get; set; }

    /// <summary>Most characters (UTF-16 units) the typing may bring the text to; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; private set; }

    /// <summary>Where typing goes: before the character at this index.</summary>
    public int CaretPosition
    {
        get => caretPosition;
        set => caretPosition = SnapToCharacter(Math.Clamp(value, 0, text.Length));
    }

    /// <summary>The new text, raised when the typing or code changed it.</summary>
    public UIEvent<string> OnValueChanged => onValueChanged;

    public void SetTextWithoutNotify(string value) => SetText(value, caretPosition, notify: false);

    /// <summary>Takes the keyboard, with the caret at the end of the text.</summary>
    public void Focus()
    {
        if (!Interaction.Allows(this, Interactable))
        {
            return;
        }

        IsFocused = true;
        caretPosition = text.Length;
        focusedAt = Time.RealtimeSinceStartup;
    }

    public void Unfocus()
    {
        IsFocused = false;
        if (caret != null)
        {
            caret.Visible = false;
        }
    }

    public void OnPointerDown(PointerEventData eventData) => pressedFrame = Time.FrameCount;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left && !IsFocused)
        {
            Focus();
        }
    }

    protected override void Update()
    {
        if (!IsFocused || SceneObject.Scene?.Host?.Input is not { } input)
        {
            return;
        }

        if (!Interaction.Allows(this, Interactable) || (input.GetMouseButtonDown(MouseButton.Left) && pressedFrame != Time.FrameCount))
        {
            Unfocus();
            return;
        }

        if (!input.TypedText.IsEmpty)
        {
            Insert(input.TypedText);
        }

        var now = Time.RealtimeSinceStartup;
        if (input.GetKeyDown(KeyCode.Backspace))
        {
            DeleteBeforeCaret();
            nextRepeat = now + RepeatDelay;
        }
        else if (input.GetKey(KeyCode.Backspace) && now >= nextRepeat)
        {
            DeleteBeforeCaret();
            nextRepeat = now + RepeatInterval;
        }

        if (input.GetKeyDown(KeyCode.LeftArrow))
        {
            CaretPosition = StepBack(caretPosition);
        }
        else if (input.GetKeyDown(KeyCode.RightArrow))
        {
            CaretPosition = caretPosition < text.Length && char.IsHighSurrogate(text[caretPosition]) ? caretPosition + 2 : caretPosition + 1;
        }

        if (input.GetKeyDown(KeyCode.Return))
        {
            Unfocus();
        }
    }

    protected override void LateUpdate()
    {
        if (!IsFocused || textComponent == null)
        {
            return;
        }

        if (caret == null)
        {
            caret = textComponent.SceneObject.GetOrAddComponent<TextCaret>();
        }

        caret.RaycastTarget = false;
        caret.Label = textComponent;
        caret.Index = caretPosition;
        caret.Color = textComponent.Color;
        caret.Visible = (Time.RealtimeSinceStartup - focusedAt) % (2 * BlinkSeconds) < BlinkSeconds;
    }

    protected override void OnDisable() => Unfocus();

    private void Insert(ReadOnlySpan<char> typed)
    {
        var before = text.AsSpan(0, caretPosition);
        var after = text.AsSpan(caretPosition);
        var built = new StringBuilder(text.Length + typed.Length).Append(before);
        Span<char> units = stackalloc char[2];
        foreach (var rune in typed.EnumerateRunes())
        {
            if (CharacterLimit > 0 && built.Length + rune.Utf16SequenceLength + after.Length > CharacterLimit)
            {
                break;
            }

            if (CharacterFilter.Accepts(ContentType, rune, built, after))
            {
                built.Append(units[..rune.EncodeToUtf16(units)]);
            }
        }

        var caretAfter = built.Length;
        SetText(built.Append(after).ToString(), caretAfter, notify: true);
    }

    private void DeleteBeforeCaret()
    {
        if (caretPosition == 0)
        {
            return;
        }

        var start = StepBack(caretPosition);
        SetText(text.Remove(start, caretPosition - start), start, notify: true);
    }

    private void SetText(string? value, int caret, bool notify)
    {
        value ??= string.Empty;
        var changed = value != text;
        text = value;
        CaretPosition = caret;
        ShowText();
        if (changed && notify)
        {
            onValueChanged.Invoke(text);
        }
    }

    private void ShowText()
    {
        if (textComponent != null)
        {
            textComponent.RichText = false;
            textComponent.Text = text;
        }

        if (placeholder != null)
        {
            placeholder.SetActive(text.Length == 0);
        }
    }

    private int StepBack(int position) =>
        position >= 2 && char.IsLowSurrogate(text[position - 1]) && char.IsHighSurrogate(text[position - 2]) ? position - 2 : Math.Max(0, position - 1);

    private int SnapToCharacter(int position) =>
        position > 0 && position < text.Length && char.IsLowSurrogate(text[position]) ? position - 1 : position;
}
