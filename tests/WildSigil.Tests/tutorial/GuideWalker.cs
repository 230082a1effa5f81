using System.Globalization;
using System.Numerics;

namespace WildSigil.Tests.Tutorial;

/// <summary>
/// Plays a guide through as a player would, one tap per step on what the step points at, and notes every step that
/// raises, pops in or points at something the screen does not show at that moment.
/// </summary>
internal sealed class GuideWalker(TutorialGame game)
{
    /// <summary>More than the teaching page's pages, which its step pages through one tap at a time.</summary>
    private const int MostTapsOnOneStep = 8;

    /// <summary>Longer than the pop-in of the objects a step shows.</summary>
    private const double PopSeconds = 0.3;

    private static readonly Vector2 Anywhere = new(540, 300);

    public List<string> Faults { get; } = [];

    /// <summary>Waits for the guide to start, then plays each of its steps; an optional look at each step before its tap.</summary>
    public void Walk(int guideId, Action<GuideStepData>? before = null)
    {
        game.RunUntil(() => Running(guideId), $"guide {guideId} starts");
        var last = 0;
        while (Running(guideId))
        {
            game.RunUntil(() => !Running(guideId) || (TutorialGame.FilterOpen && TutorialGame.StepId != last), $"guide {guideId} presents its step after {last}");
            if (!Running(guideId))
            {
                return;
            }

            game.Game.AdvanceGameTime(PopSeconds);
            var step = TutorialGame.Guides.guideData!.guideStepData!;
            last = step.GetId();
            Check(guideId, step);
            before?.Invoke(step);
            for (var taps = 0; taps < MostTapsOnOneStep && Running(guideId) && TutorialGame.StepId == last && TutorialGame.FilterOpen; taps++)
            {
                Tap(step);
            }
        }
    }

    private static bool Running(int guideId) => TutorialGame.Guides.guideData?.guideConfig.Id == guideId;

    private void Tap(GuideStepData step)
    {
        if (step.GetClickType() == cfg.GuideClickCondition.None || step.GetTarget() is not { } target)
        {
            game.TapAt(Anywhere);
        }
        else
        {
            game.Tap(target);
        }
    }

    private void Check(int guideId, GuideStepData step)
    {
        var at = string.Create(CultureInfo.InvariantCulture, $"guide {guideId}, step {step.GetId()}");
        var raised = TutorialGame.Overlay!.maskDic.Keys;
        foreach (var path in step.GetMaksUI())
        {
            var name = path[(path.LastIndexOf('/') + 1)..];
            var found = raised.FirstOrDefault(t => t.Name == name);
            Note(found is not null && DrawnOnScreen.Shows(found.SceneObject), $"{at}: raises {name}, which shows nothing");
        }

        var battle = BattleHelper.m_window;
        foreach (var name in step.GetShowUIAnim())
        {
            var shown = battle?.GuideHide.FirstOrDefault(o => o.Name == name);
            Note(DrawnOnScreen.Shows(shown), $"{at}: pops in {name}, which shows nothing");
        }

        if (step.GetClickType() != cfg.GuideClickCondition.None)
        {
            Note(DrawnOnScreen.Shows(step.GetTarget()), $"{at}: points at {step.GetClickType()} {step.guideStepConfig.ClickTarget}, which is not shown");
        }
    }

    private void Note(bool holds, string fault)
    {
        if (!holds)
        {
            Faults.Add(fault);
        }
    }
}
