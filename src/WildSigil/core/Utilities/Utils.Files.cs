using System.Text.Json;

public partial class Utils
{
    /// <summary>A JSON token reader over the whole text file.</summary>
    public static Utf8JsonReader ReadJsonData(string jsonPath) => new(File.ReadAllBytes(jsonPath));

    public static byte[] GetBytesFromPath(string path) => File.ReadAllBytes(path);
}
