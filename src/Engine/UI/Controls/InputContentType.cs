namespace Engine;

/// <summary>Which characters a text input field takes.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, with a minus sign in front.</summary>
    IntegerNumber,

    /// <summary>Digits and one decimal point, with a minus sign in front.</summary>
    DecimalNumber,
}
