namespace AtlasBuild;

/// <summary>The committed files of one atlas: its page and its index.</summary>
internal sealed class ArtOutputs(string folder, string name)
{
    private string PngPath => Path.Combine(folder, name + ".png");

    private string JsonPath => Path.Combine(folder, name + ".json");

    public bool Matches(byte[] png, string json) =>
        File.Exists(PngPath) && File.Exists(JsonPath) && File.ReadAllBytes(PngPath).AsSpan().SequenceEqual(png) && File.ReadAllText(JsonPath) == json;

    public void Write(byte[] png, string json)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(PngPath, png);
        File.WriteAllText(JsonPath, json);
    }
}
