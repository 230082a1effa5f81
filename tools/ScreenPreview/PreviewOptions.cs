namespace ScreenPreview;

/// <summary>Which screen to open, in which language, on which level.</summary>
internal sealed record PreviewOptions(string Screen, LanguageName Language, int Level)
{
    public static PreviewOptions? Parse(string[] args)
    {
        var screen = Value(args, "--screen");
        if (screen is null || !PreviewScenarios.Names.Contains(screen))
        {
            return null;
        }

        var language = LanguageName.c_english;
        if (Value(args, "--lang") is { } name && !Enum.TryParse(name, out language))
        {
            return null;
        }

        var level = 1003;
        if (Value(args, "--level") is { } id && !int.TryParse(id, System.Globalization.CultureInfo.InvariantCulture, out level))
        {
            return null;
        }

        return new PreviewOptions(screen, language, level);
    }

    private static string? Value(string[] args, string name)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }
}
