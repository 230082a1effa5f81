/*
 * Pins the order of work within one frame by having a component, an awaiting task and a tween
 * setter write to one shared log.
 */
namespace Engine.Tests.Tweening;

public sealed class TweenFrameOrderTests
{
    [Fact]
    public void Tweens_move_after_task_continuations_and_before_late_update()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        probe.Log = log;
        host.Step();
        Tweens.Animate(() => 0f, _ => log.Add("tween"), 1, 10);
        Continue().Forget();
        // Drops what the earlier step logged, so the list holds a single frame.
        log.Clear();

        host.Step();
        Assert.Equal(["Update", "continuation", "tween", "LateUpdate"], log);

        async Task Continue()
        {
            // The call runs synchronously as far as this await, so its continuation falls in the
            // next step.
            await GameTask.NextFrame();
            log.Add("continuation");
        }
    }

    private sealed class Probe : Component
    {
        public List<string> Log { get; set; } = [];

        protected override void Update() => Log.Add("Update");

        protected override void LateUpdate() => Log.Add("LateUpdate");
    }
}
