/*
 * Checks small interface components by building scene objects in a headless game and driving them
 * directly or with simulated pointer input. The radio button tests attach recorders to a button's
 * events and compare the order in which the calls arrive, because a group must tell the old button
 * to exit when a new one is selected. Timed behaviour, such as the press animation, the pulse and
 * the floating text, is stepped by frames or game time and then read from the scene. The private
 * helpers at the end build the radio buttons, badges and drag areas, and the harness must exist
 * before they create scene objects.
 */
using System.Numerics;
using Engine;
using General;

namespace WildSigil.Tests.Appframe.Widgets;

/// <summary>Radio buttons, switches, badges, the pulse, the floating text and the touch drag input.</summary>
public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each case gets its own game,
    /// which Dispose ends afterwards.
    /// </summary>
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void In_a_group_selecting_one_button_unselects_the_other_and_the_selected_one_ignores_a_click()
    {
        var group = new SceneObject("Group").AddComponent<GRadioButtonLoader>();
        var (a, aCalls) = Radio("A", group);
        var (b, bCalls) = Radio("B", group);

        a.Click();
        b.Click();
        // The second click on b must add nothing: b is already selected, so its list stays at one
        // "selected", while a has received its "exit" from the first click on b.
        b.Click();

        Assert.Equal(["selected", "exit"], aCalls);
        Assert.Equal(["selected"], bCalls);
        Assert.Equal((false, true), (a.isSelected, b.isSelected));
        Assert.Same(b, group.last);
        Assert.True(b.clickTrans!.ActiveSelf);
        Assert.False(b.disTrans!.ActiveSelf);
    }

    [Fact]
    public void A_forced_click_on_the_selected_button_exits_and_selects_it_again()
    {
        var group = new SceneObject("Group").AddComponent<GRadioButtonLoader>();
        var (a, calls) = Radio("A", group);
        a.Click();

        // An ordinary click would be ignored here because a is already selected. The forced one
        // runs the full exchange on the same button, so "exit" comes before the second "selected".
        a.Click_Force();

        Assert.Equal(["selected", "exit", "selected"], calls);
        Assert.True(a.isSelected);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_the_pointer()
    {
        var (button, calls) = Radio("A", null);
        // Interactivity is taken away only after the helper has run Init, so the handlers have to
        // look at the current value when the pointer arrives.
        button.interactable = false;

        button.OnPointerEnter(new PointerEventData());
        button.OnPointerClick(new PointerEventData());

        Assert.Empty(calls);
        Assert.False(button.grayMask!.ActiveSelf);
    }

    [Fact]
    public void A_press_shrinks_the_button_in_five_frames_and_a_release_grows_it_back()
    {
        var (button, _) = Radio("A", null);
        button.isAni = true;

        // The scale goes from 1 to 0.9 and back, with exactly five frames for each direction. The
        // comparison to four decimals fails if either way needs a sixth frame.
        button.OnPointerDown(new PointerEventData());
        game.RunFrames(5);
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 4);
        button.OnPointerUp(new PointerEventData());
        game.RunFrames(5);

        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_parent_badge_is_on_while_any_child_badge_is_on()
    {
        var parent = Badge("Parent");
        var first = Badge("First");
        var second = Badge("Second");
        foreach (var child in new[] { first, second })
        {
            // The link is made from both ends: the child needs its parent to report a change, and
            // the parent needs its children to decide whether one is still on.
            child.SetParent(parent);
            parent.AddChildRedPoint(child);
        }

        first.TurnOn();
        Assert.True(parent.isRun);
        second.TurnOn();
        // Turning the first badge off must not clear the parent, because the second is still on.
        // Only when the last child goes off do the parent's state and its dot follow.
        first.TurnOff();
        Assert.True(parent.isRun);
        second.TurnOff();
        Assert.False(parent.isRun);
        Assert.False(parent.redPoint!.ActiveSelf);
    }

    [Fact]
    public void The_switcher_shows_one_child_by_position_or_name_and_reports_an_unknown_name()
    {
        var holder = new SceneObject("Switcher");
        var children = new[] { "Zero", "One", "Two" }.Select(n => new SceneObject(n, holder.Transform)).ToArray();
        var switcher = holder.AddComponent<GSwitcher>();

        switcher.MultipleChoice(1);
        Assert.Equal([false, true, false], children.Select(static c => c.ActiveSelf));
        switcher.MultipleChoice("Two");
        Assert.Equal([false, false, true], children.Select(static c => c.ActiveSelf));
        // Unlike MultipleChoice, MultiChoice leaves the others as they are: "Two" is still shown
        // from the step before, so showing position 0 gives true, false, true.
        switcher.MultiChoice(0);
        Assert.Equal([true, false, true], children.Select(static c => c.ActiveSelf));
        switcher.MultipleChoice("Three");
        Assert.True(game.Logs.Contains("GSwitcher cant find key"));
    }

    [Fact]
    public void The_switch_button_flips_between_its_looks_and_actions_on_each_click()
    {
        var holder = new SceneObject("Switch");
        // The holder stays inactive while the looks and the button are assigned, so the component
        // first becomes active with all three in place.
        holder.SetActive(false);
        var on = new SceneObject("On", holder.Transform);
        var off = new SceneObject("Off", holder.Transform);
        var switchButton = holder.AddComponent<GSwitchButon>();
        switchButton.obj_TurnOn = on;
        switchButton.obj_TurnOff = off;
        switchButton.Button = holder.AddComponent<Button>();
        holder.SetActive(true);
        var heard = new List<string>();

        // Adding the listeners applies the initial state at once and calls its action, which is
        // why "off" is heard before any click. The two clicks then give "on" and "off".
        switchButton.AddListeners(() => heard.Add("on"), () => heard.Add("off"), initState: false);
        switchButton.Button.OnClick.Invoke();
        switchButton.Button.OnClick.Invoke();

        Assert.Equal(["off", "on", "off"], heard);
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
    }

    [Fact]
    public void The_pulse_runs_only_while_enabled_and_a_second_enable_does_not_restart_it()
    {
        var pulse = new SceneObject("Pulse").AddComponent<LoopDisplay>();
        pulse.obj_Line = new SceneObject("Line", pulse.Transform).AddComponent<CanvasGroup>();

        pulse.Enable();
        // After π/6 seconds, about 0.52, the alpha stands at its peak of 1. The later check on the
        // timer catches a restart: a timer put back to its start would have only one frame in
        // which to climb past π/2.
        game.AdvanceGameTime(MathF.PI / 6);
        var peak = pulse.obj_Line.Alpha;
        pulse.Enable();
        game.RunFrames(1);

        Assert.Equal(1, peak, 1);
        Assert.True(pulse.timer > MathF.PI / 2);
        // No frame runs between the forced disable and the check, so the line has to be hidden
        // within the call itself.
        pulse.Disable(isForce: true);
        Assert.False(pulse.obj_Line.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_floating_text_shows_its_seconds_rising_from_below_and_fading_out()
    {
        var text = new SceneObject("Float").AddComponent<TextLabel>();
        // The label's height sets the path: at 40 high the text starts at -40 and ends at 40.
        text.RectTransform.SizeDelta = new Vector2(100, 40);
        var floating = text.SceneObject.AddComponent<GFloatingText>();

        floating.ShowFloating(5);
        Assert.Equal("+5s", text.Text);
        Assert.Equal(-40, text.Transform.LocalPosition.Y, 3);
        // Half a second in, the text is still fully opaque, so the fade belongs to the later part.
        // The next 0.55 seconds bring the total to 1.05, just past the end of the movement.
        game.AdvanceGameTime(0.5);
        Assert.Equal(1, text.Color.A, 2);
        game.AdvanceGameTime(0.55);

        Assert.Equal(40, text.Transform.LocalPosition.Y, 3);
        Assert.Equal(0, text.Color.A, 2);
    }

    /// <summary>
    /// The limit itself still counts as a tap: 4 pixels give "start" and "tap", 4.1 give "start",
    /// "drag" and "end". The start is reported on either path, so a listener cannot take it as
    /// proof of a drag.
    /// </summary>
    [Theory]
    [InlineData(4f, false)]
    [InlineData(4.1f, true)]
    public void A_touch_moving_beyond_four_pixels_is_a_drag_and_otherwise_a_tap(float move, bool drag)
    {
        var input = DragInput();
        var heard = new List<string>();
        input.onStartDrag = _ => heard.Add("start");
        input.onDrag = _ => heard.Add("drag");
        input.onEndDrag = _ => heard.Add("end");
        input.onClick = _ => heard.Add("tap");

        game.Host.MoveTo(HeadlessInput.ScreenCentre);
        game.Host.PressButton(true);
        game.Host.MoveTo(HeadlessInput.ScreenCentre + new Vector2(move, 0));
        game.Host.PressButton(false);

        Assert.Equal(drag ? ["start", "drag", "end"] : ["start", "tap"], heard);
    }

    [Fact]
    public void The_drag_input_starts_disabled_and_ignores_touches_that_begin_outside_its_area()
    {
        var input = DragInput(enable: false);
        var heard = new List<string>();
        input.onStartDrag = _ => heard.Add("start");
        input.onClick = _ => heard.Add("tap");
        game.Host.ClickAt(HeadlessInput.ScreenCentre);
        Assert.Empty(heard);

        input.SetEnable();
        // The area reaches 100 pixels from the screen centre, so this press begins outside it.
        // Moving to the centre while still holding must not turn it into a touch, as the place of
        // the press decides.
        game.Host.MoveTo(new Vector2(5, 5));
        game.Host.PressButton(true);
        game.Host.MoveTo(HeadlessInput.ScreenCentre);
        game.Host.PressButton(false);

        Assert.Empty(heard);
    }

    /// <summary>
    /// Builds a button with its three state objects assigned before Init. The recorders are
    /// attached after Init, so the lists hold only what the test itself causes. A null group gives
    /// a button that stands alone.
    /// </summary>
    private static (GRadioButton Button, List<string> Calls) Radio(string name, GRadioButtonLoader? group)
    {
        var holder = new SceneObject(name);
        var button = holder.AddComponent<GRadioButton>();
        button.clickTrans = new SceneObject("Click", holder.Transform);
        button.disTrans = new SceneObject("Dis", holder.Transform);
        button.grayMask = new SceneObject("Gray", holder.Transform);
        button.grayMask.SetActive(false);
        button.gRadioButtonLoader = group;
        button.Init();
        var calls = new List<string>();
        button.onSelected += () => calls.Add("selected");
        button.onExit += () => calls.Add("exit");
        return (button, calls);
    }

    /// <summary>
    /// The dot is a child object of its own, so it can be hidden while the badge stays active.
    /// </summary>
    private static GRedPoint Badge(string name)
    {
        var badge = new SceneObject(name).AddComponent<GRedPoint>();
        badge.redPoint = new SceneObject(name + "Dot", badge.Transform);
        return badge;
    }

    /// <summary>
    /// Centres a 200 by 200 area on the screen centre, where the tests press. A frame passes after
    /// the set-up, before the caller's first touch. Without enable the input stays in its initial,
    /// disabled state.
    /// </summary>
    private G_ScreenDragInput DragInput(bool enable = true)
    {
        var area = new SceneObject("Area");
        area.Transform.SizeDelta = new Vector2(200, 200);
        area.Transform.Position = new Vector3(HeadlessInput.ScreenCentre, 0);
        var input = area.AddComponent<G_ScreenDragInput>();
        input.SetData(new SceneObject("Camera").AddComponent<Camera>());
        if (enable)
        {
            input.SetEnable();
        }

        game.RunFrames(1);
        return input;
    }
}
