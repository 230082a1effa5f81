/*
 * Checks how InputEvent turns key state into press, hold and release callbacks, and how a listener
 * base class polls such events for bound actions. Keys are reported to the headless host, a Step
 * makes the new state current, and only then does the test poll, so the order of report, step and
 * poll matters.
 */
using Engine;

namespace WildSigil.Tests.Core;

public sealed class InputEventTests
{
    private enum Move
    {
        Jump,
        Fire,
    }

    private sealed class Bindings : InputEventListenerBase<Move>
    {
        /// <summary>
        /// Only Jump gets a key; Fire stays unbound so that adding an event for it can be seen to
        /// throw.
        /// </summary>
        public override void Init() => keyEnum_KeycodeDic[Move.Jump] = KeyCode.Space;

        public override void Refresh()
        {
        }

        public override string GetSavePath() => "bindings";
    }

    [Fact]
    public void A_press_only_event_runs_once_per_press()
    {
        using var scope = new CoreScope();
        var presses = 0;
        var jump = new InputEvent(KeyCode.Space, () => presses++, null, null);
        // With neither a hold nor a release callback, the event counts as press-only.
        Assert.True(jump.isOnlyGetKeyDown);

        Hold(scope, jump, KeyCode.Space, down: true, frames: 5);
        Hold(scope, jump, KeyCode.Space, down: false, frames: 2);
        Hold(scope, jump, KeyCode.Space, down: true, frames: 1);

        // Five held frames give one press, and the release in between makes the later press count
        // as the second.
        Assert.Equal(2, presses);
    }

    [Fact]
    public void Press_hold_and_release_run_in_order()
    {
        using var scope = new CoreScope();
        var calls = new List<string>();
        var fire = new InputEvent(KeyCode.F, () => calls.Add("down"), null, null);
        // A null press callback leaves the one from the constructor in place, and adding hold and
        // release ends the press-only state.
        fire.AddEvent(null, () => calls.Add("hold"), () => calls.Add("up"));
        Assert.False(fire.isOnlyGetKeyDown);

        Hold(scope, fire, KeyCode.F, down: true, frames: 2);
        Hold(scope, fire, KeyCode.F, down: false, frames: 2);

        // The first held frame gives both "down" and "hold", the second another "hold", and the
        // first released frame "up"; the second released frame gives nothing.
        Assert.Equal(["down", "hold", "hold", "up"], calls);
    }

    [Fact]
    public void Listener_polls_only_bound_actions_while_running()
    {
        using var scope = new CoreScope();
        var jumps = 0;
        var bindings = new Bindings();
        bindings.Init();
        bindings._AddEvent(Move.Jump, () => jumps++, null, null);
        Assert.Throws<KeyNotFoundException>(() => bindings._AddEvent(Move.Fire, () => { }, null, null));

        scope.Host.Input.ReportKey(KeyCode.Space, true);
        scope.Host.Step();
        // isRun has not been set yet, so this press is ignored. The key is then released and
        // pressed again, because a held key does not count as a new press.
        bindings.ListenerUpdate();
        bindings.isRun = true;
        scope.Host.Input.ReportKey(KeyCode.Space, false);
        scope.Host.Step();
        scope.Host.Input.ReportKey(KeyCode.Space, true);
        scope.Host.Step();
        bindings.ListenerUpdate();

        Assert.Equal(1, jumps);
    }

    private static void Hold(CoreScope scope, InputEvent inputEvent, KeyCode key, bool down, int frames)
    {
        scope.Host.Input.ReportKey(key, down);
        for (var i = 0; i < frames; i++)
        {
            scope.Host.Step();
            inputEvent.Listen();
        }
    }
}
