using WildSigil.Tests.Core;

namespace WildSigil.Tests.Services.Device;

/// <summary>A headless host whose URL opener starts nothing: the fake starter records what it would start.</summary>
internal sealed class OpenerScope : IDisposable
{
    private readonly IProcessStarter previous = UrlOpener.ProcessStarter;

    public OpenerScope() => UrlOpener.ProcessStarter = Starter;

    public CoreScope Core { get; } = new();

    public FakeProcessStarter Starter { get; } = new();

    public void Dispose()
    {
        UrlOpener.ProcessStarter = previous;
        Core.Dispose();
    }
}
