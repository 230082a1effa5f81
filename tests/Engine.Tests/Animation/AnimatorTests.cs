/*
 * Drives an Animator through simulated time and compares the event names that reach a component on
 * the same object. Animated builds the controller, the object and the listening Receiver; the
 * tests then advance the host and read the list, which fills as time runs. The first state given
 * for a layer plays without a call to Play.
 */
namespace Engine.Tests.Animation;

/// <summary>The animator plays one state per layer in game time and raises the events its clips pass.</summary>
public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clip_raises_its_events_as_playback_passes_them_and_a_looping_clip_on_every_pass()
    {
        var once = new AnimationClip("Once", 0.5f);
        once.AddEvent(new AnimationEvent("Start", 0));
        once.AddEvent(new AnimationEvent("End", 0.5f));
        var loop = new AnimationClip("Loop", 0.2f, loop: true);
        loop.AddEvent(new AnimationEvent("Tick", 0.2f));
        var (animator, heard) = Animated(("Once", once, 0), ("Loop", loop, 1));

        host.RunFor(1.0);

        Assert.Equal(["Start", "End"], heard.Where(static h => h != "Tick"));
        // One second holds five passes of 0.2 s, and the event sits at the very end of the clip,
        // so the wrap must neither skip it nor raise it twice.
        Assert.Equal(5, heard.Count(static h => h == "Tick"));
        Assert.Equal(Animator.StringToHash("Loop"), animator.GetCurrentStateShortNameHash(1));
    }

    [Fact]
    public void Playing_a_state_starts_its_clip_from_the_beginning_and_a_missing_state_changes_nothing()
    {
        var idle = new AnimationClip("Idle", 1, loop: true);
        var pop = new AnimationClip("Pop", 0.3f);
        pop.AddEvent(new AnimationEvent("Popped", 0.3f));
        var (animator, heard) = Animated(("Idle", idle, 0), ("Pop", pop, 0));

        animator.Play("Missing");
        // An unknown name leaves the layer on Idle, the state it started with.
        Assert.Equal(Animator.StringToHash("Idle"), animator.GetCurrentStateShortNameHash(0));
        animator.Play("Pop");
        // Slightly more than the clip's 0.3 s, so that its end event is passed.
        host.RunFor(0.35);

        Assert.Equal(["Popped"], heard);
        Assert.True(animator.HasState(0, Animator.StringToHash("Pop")));
        // Pop was added to layer 0 only, and states are looked up per layer.
        Assert.False(animator.HasState(1, Animator.StringToHash("Pop")));
    }

    private (Animator Animator, List<string> Heard) Animated(params (string Name, AnimationClip Clip, int Layer)[] states)
    {
        var controller = new AnimatorController();
        foreach (var (name, clip, layer) in states)
        {
            controller.AddState(name, clip, layer);
        }

        var obj = new SceneObject("Animated");
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        // The receiver shares the animator's object, and its live list is returned, so callers see
        // events raised later.
        var receiver = obj.AddComponent<Receiver>();
        return (animator, receiver.Heard);
    }

    private sealed class Receiver : Component, IAnimationEventReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnAnimationEvent(AnimationEvent animationEvent) => Heard.Add(animationEvent.FunctionName);
    }
}
