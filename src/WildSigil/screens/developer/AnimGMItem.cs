/// <summary>One row of the timing editor: the value's input and the button that applies it.</summary>
public sealed class AnimGMItem : Component
{
    public TextInputField inputField = null!;
    public Button ClickBtn = null!;
}
