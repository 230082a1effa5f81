/*
 * Exercises the overlay's tap filter with a recorder object lying beneath it. Start builds a
 * two-step guide whose first step has the target under test, and every test then reads two
 * results: the events the recorder received, and the step id, where 2 means the tap passed and 1
 * that it did not. The two are independent, as a tap may pass without being forwarded, or be
 * forwarded in part without passing.
 */
using System.Numerics;
using Engine;

namespace WildSigil.Tests.Tutorial;

/// <summary>Which taps the overlay's filter lets through to the screen below, and which it reports as passed.</summary>
public sealed class UIPassClickEventTests : IDisposable
{
    /// <summary>
    /// The recorder is 200 pixels square around TargetPoint, so it reaches from y 600 to 800, and
    /// Elsewhere, at 1500, lies well outside it.
    /// </summary>
    private static readonly Vector2 TargetPoint = new(540, 700);
    private static readonly Vector2 Elsewhere = new(540, 1500);

    private TutorialGame? game;

    public void Dispose() => game?.Dispose();

    [Theory]
    [InlineData(true, new[] { PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click })]
    [InlineData(false, new PointerEventKind[0])]
    public void A_tap_on_the_target_passes_and_reaches_it_only_when_the_step_forwards_it(bool clickTrigger, PointerEventKind[] received)
    {
        var target = Start(cfg.GuideClickCondition.Name, "Canvas/TapMe", clickTrigger);

        game!.TapAt(TargetPoint);

        Assert.Equal(received, target.Events);
        Assert.Equal(2, TutorialGame.StepId);
    }

    [Fact]
    public void A_tap_beside_the_target_is_not_passed_and_reaches_nothing()
    {
        var target = Start(cfg.GuideClickCondition.Name, "TapMe", clickTrigger: true);

        game!.TapAt(Elsewhere);

        Assert.Empty(target.Events);
        Assert.Equal(1, TutorialGame.StepId);
    }

    [Fact]
    public void With_the_pass_flag_off_nothing_passes()
    {
        var target = Start(cfg.GuideClickCondition.Name, "TapMe", clickTrigger: true);
        // Switched off only after Start, which waits for the filter to open and would never see
        // that with the flag off.
        GuideHelper.SetUIPassClickEvent(false);

        game!.TapAt(TargetPoint);

        Assert.Empty(target.Events);
        Assert.Equal(1, TutorialGame.StepId);
    }

    [Fact]
    public void A_step_without_a_target_kind_passes_a_tap_anywhere_and_forwards_nothing()
    {
        var target = Start(cfg.GuideClickCondition.None, string.Empty, clickTrigger: true);

        game!.TapAt(TargetPoint);

        Assert.Empty(target.Events);
        Assert.Equal(2, TutorialGame.StepId);
    }

    [Fact]
    public void A_press_on_the_target_released_elsewhere_gives_it_its_release_but_is_not_passed()
    {
        var target = Start(cfg.GuideClickCondition.Name, "TapMe", clickTrigger: true);

        game!.Press(TargetPoint);
        game.Release(Elsewhere);

        // The release follows the press to the target, but no click does, and the step does not
        // advance.
        Assert.Equal([PointerEventKind.Down, PointerEventKind.Up], target.Events);
        Assert.Equal(1, TutorialGame.StepId);
    }

    [Fact]
    public void A_name_step_passes_an_object_of_the_targets_name_wherever_it_lies()
    {
        // The recorder's parent is TapMeCanvas, so neither Nowhere nor Else is among its
        // ancestors; only the last part of the path matches.
        var target = Start(cfg.GuideClickCondition.Name, "Nowhere/Else/TapMe", clickTrigger: true);

        game!.TapAt(TargetPoint);

        Assert.Equal(3, target.Events.Count);
        Assert.Equal(2, TutorialGame.StepId);
    }

    /// <summary>Guide 10: a step on the target that advances on a passed tap, then a resting step; both presented.</summary>
    private PointerRecorder Start(cfg.GuideClickCondition kind, string clickTarget, bool clickTrigger)
    {
        game = new TutorialGame(new GuideRows()
            .Guide(10, 1)
            .Step(1, 10, 2, clickType: kind, clickTarget: clickTarget, clickTrigger: clickTrigger)
            .Step(2, 10, 0, autoNext: string.Empty));
        var target = PointerRecorder.Make("TapMe", TargetPoint);
        TutorialGame.Guides.StartGuide(10);
        game.UntilPresented();
        game.RunFrames(1);
        return target;
    }
}
