namespace table;

/// <summary>One row of the language sheet: the key and its text in each language, all empty when a row is made.</summary>
public sealed class languageDefine
{
    /// <summary>The fields in file order: a field's index is part of the file format.</summary>
    public static readonly IReadOnlyList<string> FieldNames =
    [
        nameof(ID), nameof(c_english), nameof(c_chs), nameof(c_cht), nameof(c_japanese), nameof(c_korean), nameof(c_portuguese),
        nameof(c_russian), nameof(c_spanish), nameof(c_thai), nameof(c_vietnamese), nameof(c_indonesia), nameof(c_french), nameof(c_german),
    ];

    private readonly string[] fields = [.. Enumerable.Repeat(string.Empty, FieldNames.Count)];

    public string ID { get => fields[0]; set => fields[0] = value; }

    public string c_english { get => fields[1]; set => fields[1] = value; }

    public string c_chs { get => fields[2]; set => fields[2] = value; }

    public string c_cht { get => fields[3]; set => fields[3] = value; }

    public string c_japanese { get => fields[4]; set => fields[4] = value; }

    public string c_korean { get => fields[5]; set => fields[5] = value; }

    public string c_portuguese { get => fields[6]; set => fields[6] = value; }

    public string c_russian { get => fields[7]; set => fields[7] = value; }

    public string c_spanish { get => fields[8]; set => fields[8] = value; }

    public string c_thai { get => fields[9]; set => fields[9] = value; }

    public string c_vietnamese { get => fields[10]; set => fields[10] = value; }

    public string c_indonesia { get => fields[11]; set => fields[11] = value; }

    public string c_french { get => fields[12]; set => fields[12] = value; }

    public string c_german { get => fields[13]; set => fields[13] = value; }

    /// <summary>The field by its file index (0 is the key).</summary>
    public string this[int index]
    {
        get => fields[index];
        set => fields[index] = value ?? string.Empty;
    }

    /// <summary>The text of a language column.</summary>
    public string TextOf(LanguageName language) => fields[IndexOf(language)];

    public static int IndexOf(LanguageName language) => LanguageIndex[(int)language];

    private static readonly int[] LanguageIndex = [.. Enum.GetValues<LanguageName>().Select(l => IndexOfName(l.ToString()))];

    private static int IndexOfName(string name)
    {
        for (var i = 0; i < FieldNames.Count; i++)
        {
            if (FieldNames[i] == name)
            {
                return i;
            }
        }

        throw new InvalidOperationException($"No field is named {name}.");
    }
}
