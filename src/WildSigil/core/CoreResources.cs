using Game;

/// <summary>Packaged resources as the core loads them: bytes or text by path without extension, none when absent. Tests may serve their own.</summary>
internal static class CoreResources
{
    private static readonly Func<string, byte[]?> PackagedBytes = static path => Resources.Load<TextAsset>(path)?.Bytes.ToArray();
    private static readonly Func<string, string?> PackagedText = static path => Resources.Load<TextAsset>(path)?.Text;

    static CoreResources() => StaticState.JoinMachine(ResetStatics);

    public static Func<string, byte[]?> LoadBytes { get; set; } = PackagedBytes;

    public static Func<string, string?> LoadText { get; set; } = PackagedText;

    private static void ResetStatics()
    {
        LoadBytes = PackagedBytes;
        LoadText = PackagedText;
    }
}
