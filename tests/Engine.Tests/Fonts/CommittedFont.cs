namespace Engine.Tests.Fonts;

/// <summary>Where the committed game font and the language sheet it covers lie in the repository.</summary>
internal static class CommittedFont
{
    public static string Assets { get; } = AssetFolder.FindRoot(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException("No assets folder above " + AppContext.BaseDirectory);

    public static string ManifestPath => Path.Combine(Assets, "Fonts", "Main.json");

    public static string LanguageFolder => Path.Combine(Assets, "..", "data", "language");
}
