/// <summary>Packaged resources as the core loads them: bytes or text by path without extension, none when absent.</summary>
internal static class CoreResources
{
    public static Func<string, byte[]?> LoadBytes { get; set; } = static _ => null;

    public static Func<string, string?> LoadText { get; set; } = static _ => null;
}
