/// <summary>One stored binding of a logical action to a key.</summary>
public sealed class KeyEnumKeycode<KeyEnum>(KeyEnum keyEnum, KeyCode keyCode)
    where KeyEnum : struct, Enum
{
    public KeyEnum keyEnum { get; } = keyEnum;

    public KeyCode keyCode { get; } = keyCode;
}
