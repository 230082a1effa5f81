/*
 * Runs animator clips on the harness clock and checks when the over-call registry reports their
 * ends. Animated builds one animator with a looping clip on layer 0 and a single-run clip on layer
 * 1, so clip ends fall at 0.3, 0.5, 1.0 and 1.5 seconds. The tests advance time to just past
 * chosen ends and count the callbacks. The registry works by adding events to the clips
 * themselves, so each test needs its own clips, which the instance fields provide.
 */
using Engine;

namespace WildSigil.Tests.Appframe.Animation;

/// <summary>End-of-clip callbacks through the events the registry adds to the clips.</summary>
public sealed class AnimatorOverCallMgrTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly AnimationClip idle = new("Idle", 0.5f, loop: true);
    private readonly AnimationClip pop = new("Pop", 0.3f);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_one_shot_callback_added_twice_runs_once_and_again_only_when_added_again()
    {
        var animator = Animated();
        var runs = 0;
        void Once() => runs++;

        AnimatorOverCallMgr.Instance.AddListener(animator, Once);
        AnimatorOverCallMgr.Instance.AddListener(animator, Once);
        // Passes the ends at 0.3 and 0.5, yet the callback runs once: adding it twice doesn't
        // double it, and its first run uses it up.
        game.AdvanceGameTime(0.55);
        Assert.Equal(1, runs);
        game.AdvanceGameTime(0.5);
        Assert.Equal(1, runs);

        AnimatorOverCallMgr.Instance.AddListener(animator, Once);
        // Reaches 1.55 seconds, past the loop end at 1.5, which runs the newly added callback.
        game.AdvanceGameTime(0.5);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void A_per_state_callback_hears_every_layers_current_state_at_each_clip_end_until_removed()
    {
        var animator = Animated();
        var heard = new List<(int Layer, int State)>();
        void PerState(int layer, int state) => heard.Add((layer, state));

        AnimatorExtend.AddOverCall(animator, PerState);
        // Covers three clip ends: Pop at 0.3 and Idle at 0.5 and 1.0. The end at 1.5 comes after
        // the removal and must not be heard.
        game.AdvanceGameTime(1.05);
        AnimatorExtend.RemoveOverCall(animator, PerState);
        game.AdvanceGameTime(0.5);

        var everyLayer = new[] { (0, Animator.StringToHash("Idle")), (1, Animator.StringToHash("Pop")) };
        // Each end reports both layers in layer order, whichever clip ended; Pop remains layer 1's
        // current state after its clip has finished.
        Assert.Equal(Enumerable.Repeat(everyLayer, 3).SelectMany(static pair => pair), heard);
    }

    [Fact]
    public void A_controller_whose_first_clip_carries_the_event_already_gets_none_on_its_other_clips()
    {
        // Idle is the controller's first clip. An event already on it marks the whole controller
        // as prepared, so Pop is left without one.
        idle.AddEvent(new AnimationEvent(AnimatorOverCallMgr.OverCallName, 0.5f));

        AnimatorOverCallMgr.Instance.AddListener(Animated(), static () => { });

        Assert.Single(idle.Events);
        Assert.Empty(pop.Events);
    }

    [Fact]
    public void Playing_a_state_the_animator_lacks_runs_the_callback_at_once_and_logs_it()
    {
        var animator = Animated();
        var runs = 0;

        AnimatorExtend.Play(animator, "Missing", () => runs++);
        AnimatorExtend.Play(animator, "Pop", () => runs++, 1);

        // No time has passed, so this one run is the missing state's; Pop's callback waits for its
        // clip end at 0.3.
        Assert.Equal(1, runs);
        Assert.True(game.Logs.Contains("没有：MissingState"));
        game.AdvanceGameTime(0.35);
        Assert.Equal(2, runs);
    }

    private Animator Animated()
    {
        var controller = new AnimatorController();
        // Idle has to be added first: the test of an event that is already there relies on it
        // being the first clip.
        controller.AddState("Idle", idle);
        controller.AddState("Pop", pop, layer: 1);
        var animator = new SceneObject("Animated").AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
