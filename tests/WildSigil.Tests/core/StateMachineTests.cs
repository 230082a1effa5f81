/*
 * Pins down the order of callbacks in two state machines, LiteFSM with delegates per state and
 * GeneralFSM with state objects. Each callback appends a label to a shared list, and the tests
 * compare the whole list, so a missing, extra or misplaced call fails. CoreScope collects the
 * logged errors and lines, which show how misuse is answered.
 */
using Engine;

namespace WildSigil.Tests.Core;

public sealed class StateMachineTests
{
    private enum Pulse
    {
        Stay,
        Tiping,
        Idle,
    }

    private enum Mode
    {
        S1,
        S2,
    }

    /// <summary>
    /// Writes its name with each callback into the caller's list. The optional onUpdate runs after
    /// the label is added, which lets a state change the machine from inside its own update.
    /// </summary>
    private sealed class Recording(string name, List<string> calls, Action? onUpdate = null) : State_FSM
    {
        public override void OnStart() => calls.Add(name + ".start");

        public override void OnEnd() => calls.Add(name + ".end");

        public override void OnUpdate()
        {
            calls.Add(name + ".update");
            onUpdate?.Invoke();
        }

        public override void WhyChange() => calls.Add(name + ".why");
    }

    [Fact]
    public void Lite_machine_enters_each_change_once_and_sees_the_previous_state()
    {
        using var scope = new CoreScope();
        var calls = new List<string>();
        var fsm = new LiteFSM<Pulse>();
        fsm.AddState(Pulse.Stay, () => calls.Add("enter Stay"), () => calls.Add("update Stay"));
        // The label reads nowState while the state is being entered. The expected "enter Tiping
        // from Stay" shows that nowState moves on only after this callback.
        fsm.AddState(Pulse.Tiping, () => calls.Add("enter Tiping from " + fsm.nowState), null);
        fsm.AddState(Pulse.Idle, null, null);

        // No state is set yet, so this update logs the one expected error and calls nothing.
        fsm.Update();
        fsm.ChangeState(Pulse.Stay);
        // Changing to the current state is ignored, hence a single "enter Stay" in the list.
        fsm.ChangeState(Pulse.Stay);
        fsm.Update();
        fsm.ChangeState(Pulse.Tiping);
        fsm.Update();
        fsm.ChangeState(Pulse.Idle);

        Assert.Equal(["enter Stay", "update Stay", "enter Tiping from Stay"], calls);
        Assert.Equal(Pulse.Idle, fsm.nowState);
        Assert.Equal(["没有设置初始状态！"], scope.Errors);
    }

    [Fact]
    public void Lite_machine_logs_misuse_and_keeps_the_first_registration()
    {
        using var scope = new CoreScope();
        var calls = new List<string>();
        var fsm = new LiteFSM<Pulse>();
        fsm.AddState(Pulse.Stay, () => calls.Add("first"), null);
        // The second registration is refused with an error, so the last change still runs "first".
        // Changing to or removing an unknown state logs an error as well.
        fsm.AddState(Pulse.Stay, () => calls.Add("second"), null);
        fsm.ChangeState(Pulse.Tiping);
        fsm.RemoveState(Pulse.Tiping);
        fsm.ChangeState(Pulse.Stay);

        Assert.Equal(["first"], calls);
        Assert.Equal(["stateName is already exist", "stateName is not exist", "stateName is not exist"], scope.Errors);
    }

    [Fact]
    public void General_machine_ends_and_starts_on_every_change()
    {
        using var scope = new CoreScope();
        var calls = new List<string>();
        var fsm = new GeneralFSM(new SceneObject("enemy"));
        fsm.AddState(Mode.S1, new Recording("S1", calls));
        fsm.AddState(Mode.S2, new Recording("S2", calls));
        fsm.AddState(Mode.S2, new Recording("other", calls));

        // Without a current state, this update adds no call to the list.
        fsm.Update();
        fsm.ChangeState(Mode.S1);
        fsm.ChangeState(Mode.S2);
        // Unlike LiteFSM, a change to the current state ends it and starts it again, which gives
        // the last "S2.end", "S2.start". "other" never appears because the duplicate registration
        // is only logged.
        fsm.ChangeState(Mode.S2);

        Assert.Equal(["S1.start", "S1.end", "S2.start", "S2.end", "S2.start"], calls);
        Assert.Single(scope.Logs.Lines, l => l.Message == "<color=#FFFFFF>S2该状态已经存在</color>");
    }

    [Fact]
    public void General_machine_asks_the_state_current_after_the_update()
    {
        using var scope = new CoreScope();
        var calls = new List<string>();
        var fsm = new GeneralFSM(new SceneObject("enemy"));
        fsm.AddState(Mode.S1, new Recording("S1", calls, () => fsm.ChangeState(Mode.S2)));
        fsm.AddState(Mode.S2, new Recording("S2", calls));
        fsm.ChangeState(Mode.S1);
        // Drops "S1.start", so the list holds just what the one update causes.
        calls.Clear();

        fsm.Update();

        // S1 switches the machine during its update, so WhyChange goes to S2, the state current
        // afterwards, and not to S1.
        Assert.Equal(["S1.update", "S1.end", "S2.start", "S2.why"], calls);
        Assert.Equal(Mode.S2, fsm.nowState.State);
    }
}
