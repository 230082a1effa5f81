namespace Game;

/// <summary>The colours of the screens, taken from the table's art: felt, gold lines, cream cards, chips blue and multiplier red.</summary>
public static class Palette
{
    public static readonly Color Gold = Hex(0xE8C15A);
    public static readonly Color GoldLight = Hex(0xF7E2A0);
    public static readonly Color GoldDark = Hex(0xA9822F);
    public static readonly Color Cream = Hex(0xF6F0E0);
    public static readonly Color CreamDark = Hex(0xE4D8BC);
    public static readonly Color Ink = Hex(0x1E1E24);
    public static readonly Color Felt = Hex(0x0E4634);
    public static readonly Color FeltDark = Hex(0x06221A);
    public static readonly Color FeltDeep = Hex(0x041812);
    public static readonly Color Muted = Hex(0xB1B1B1);
    public static readonly Color Chips = Hex(0x2F9BFF);
    public static readonly Color Mult = Hex(0xE35555);

    private static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
