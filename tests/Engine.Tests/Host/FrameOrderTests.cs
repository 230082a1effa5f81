/*
 * Pins the order in which a frame runs component callbacks, routines and task continuations.
 * Recorder writes a name into a shared static list at each point, and the test steps the host and
 * compares the list, clearing it between frames.
 */
using System.Collections;

namespace Engine.Tests.Host;

public sealed class FrameOrderTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so entries outlive a host; the test clears the list before adding its component.
        /// </summary>
        public static readonly List<string> Calls = [];

        protected override void Awake() => Calls.Add("Awake");

        protected override void OnEnable() => Calls.Add("OnEnable");

        protected override void Start()
        {
            Calls.Add("Start");
            // The routine runs up to its first yield within this call, so "routine-start" comes
            // before Update, while Run waits at once and logs nothing until the next frame.
            StartRoutine(Body());
            Run().Forget();
        }

        protected override void Update() => Calls.Add("Update");

        protected override void LateUpdate() => Calls.Add("LateUpdate");

        protected override void OnDisable() => Calls.Add("OnDisable");

        protected override void OnDestroy() => Calls.Add("OnDestroy");

        private static IEnumerator Body()
        {
            Calls.Add("routine-start");
            yield return null;
            Calls.Add("routine");
            yield return WaitForEndOfFrame.Instance;
            Calls.Add("end-of-frame");
        }

        private static async Task Run()
        {
            await GameTask.NextFrame();
            Calls.Add("task");
        }
    }

    [Fact]
    public void One_frame_runs_its_steps_in_the_fixed_order()
    {
        using var host = new HeadlessHost();
        Recorder.Calls.Clear();
        var obj = new SceneObject("probe");
        obj.AddComponent<Recorder>();
        // These two run inside AddComponent, before any frame.
        Assert.Equal(["Awake", "OnEnable"], Recorder.Calls);

        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "routine-start", "Update", "LateUpdate"], Recorder.Calls);

        Recorder.Calls.Clear();
        host.Step();
        Assert.Equal(["Update", "routine", "task", "LateUpdate", "end-of-frame"], Recorder.Calls);

        Recorder.Calls.Clear();
        SceneObject.Destroy(obj);
        // Destroy only marks the object: it still compares unequal to null and gets one more
        // Update and LateUpdate before the step removes it.
        Assert.False(obj == null);
        host.Step();
        Assert.Equal(["Update", "LateUpdate", "OnDisable", "OnDestroy"], Recorder.Calls);
        Assert.True(obj == null);
    }
}
