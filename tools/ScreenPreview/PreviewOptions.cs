namespace ScreenPreview;

/// <summary>The window to open, the language to show it in and the sample data variant.</summary>
internal sealed record PreviewOptions(string Window, string Language, string Variant)
{
    public static PreviewOptions Parse(string[] args) =>
        new(Value(args, "--window") ?? "Panel_Main", Value(args, "--lang") ?? "c_english", Value(args, "--variant") ?? string.Empty);

    private static string? Value(string[] args, string name)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }
}
