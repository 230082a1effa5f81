namespace Engine;

/// <summary>A sound: its name (the file name without extension), its length in seconds and where its data lives.</summary>
public sealed class AudioClip(string name, double length, string? sourcePath = null)
{
    public string Name { get; } = name;

    /// <summary>Seconds at pitch 1.</summary>
    public double Length { get; } = length;

    /// <summary>The sound file, when the clip comes from one.</summary>
    public string? SourcePath { get; } = sourcePath;

    /// <summary>The backend's own object for the loaded sound.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
