namespace WildSigil.Tests.Services.Device;

/// <summary>Records the programs the URL opener would start, and answers as told.</summary>
internal sealed class FakeProcessStarter : IProcessStarter
{
    public List<(string Program, IReadOnlyList<string> Arguments)> Started { get; } = [];

    public bool Starts { get; set; } = true;

    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        Started.Add((program, [.. arguments]));
        return Starts;
    }
}
