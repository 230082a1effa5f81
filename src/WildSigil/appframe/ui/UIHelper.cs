using System.Globalization;
using System.Text.RegularExpressions;

namespace Game.UI;

/// <summary>
/// Sprites by atlas name and sprite name, each atlas loaded once from "Atlas/" + its name and kept for the process
/// (a missing atlas is remembered as missing); the unlock backgrounds; and a number read out of a text.
/// </summary>
public static partial class UIHelper
{
    private static readonly Color Red = new(1, 0, 0, 1);

    private static readonly Dictionary<string, SpriteAtlas?> spriteDic = new(StringComparer.Ordinal);

    static UIHelper() => StaticState.Join(ResetStatics);

    /// <summary>Declared with the helper; the game reads its texts through the localisation instead.</summary>
    public enum Language
    {
        English = 0,
        Chinese = 1,
    }

    /// <summary>The sprite, or none (logged in red) when the atlas or the sprite is missing.</summary>
    public static Sprite? GetSprite(string atlasName, string spriteName)
    {
        if (!spriteDic.TryGetValue(atlasName, out var atlas))
        {
            atlas = Resources.Load<SpriteAtlas>("Atlas/" + atlasName);
            spriteDic.Add(atlasName, atlas);
        }

        if (atlas is null)
        {
            TemraDebug.Log(string.Format(CultureInfo.InvariantCulture, "加载的图集{0}为空", atlasName), Red);
            return null;
        }

        var sprite = atlas.GetSprite(spriteName);
        if (sprite is null)
        {
            TemraDebug.Log(string.Format(CultureInfo.InvariantCulture, "加载的图片{0}为空", spriteName), Red);
        }

        return sprite;
    }

    /// <summary>The unlock background "UIUnlockBG/" + name, read on every call; none when there is none.</summary>
    public static Sprite? GetUnlockBG(string name)
    {
        var path = "UIUnlockBG/" + name;
        return Resources.Store.Assets.FindFile(path, [".png"]) is null ? null : Resources.Load<Sprite>(path);
    }

    /// <summary>
    /// The number left when every character but digits and points is removed; 0 when that is not one number (two
    /// points, or no digit at all). A minus sign goes with the letters, so the result is never negative.
    /// </summary>
    public static float GetFloat(string? text)
    {
        var digits = NotDigitOrPoint().Replace(text ?? string.Empty, string.Empty);
        if (!OneNumber().IsMatch(digits) || !float.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value))
        {
            return 0;
        }

        TemraDebug.Log(value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    [GeneratedRegex("[^0-9.]")]
    private static partial Regex NotDigitOrPoint();

    [GeneratedRegex("^[+-]?[0-9]*[.]?[0-9]*$")]
    private static partial Regex OneNumber();

    private static void ResetStatics()
    {
        spriteDic.Clear();
    }
}
