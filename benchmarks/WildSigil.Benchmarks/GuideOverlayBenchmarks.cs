using BenchmarkDotNet.Attributes;
using Engine;
using Game.UI;

namespace WildSigil.Benchmarks;

/// <summary>
/// One headless frame of the teaching table while the first guide waits for the tap on the first card: the overlay
/// with its mascot, typed tip and pointer over a still target. The floor is the same frame of the same table with the
/// overlay hidden, so the difference is what the overlay costs a frame; a steady frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class GuideOverlayBenchmarks
{
    private const int TeachingGuide = 3;
    private const int FirstCardStep = 303;

    private BenchmarkGame game = null!;
    private HeadlessHost host = null!;

    [Params(false, true)]
    public bool Overlay { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchmarkGame();
        host = game.Host;
        host.Clock.TimeScale = 100;
        var guides = GuideManager.Instance;
        guides.StartGuide(TeachingGuide);
        host.RunUntil(() => guides.guideData?.guideStepData?.GetId() == FirstCardStep && GuideHelper.m_window is { uIPassClickEvent.isPass: true });
        host.Clock.TimeScale = 1;
        host.StepFrames(120);
        if (!Overlay)
        {
            UIManager.Instance.HideWindow<Panel_Guide>(false);
            host.StepFrames(2);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
