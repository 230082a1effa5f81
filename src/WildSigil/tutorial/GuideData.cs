/// <summary>One guide at run time: its row, a runtime step for every step row, and the step it stands on.</summary>
public sealed class GuideData
{
    public readonly cfg.GuideConfig guideConfig;

    /// <summary>Every step of the step table by id, not only this guide's.</summary>
    public readonly Dictionary<int, GuideStepData> guideStepConfigs = [];

    public GuideStepData? guideStepData;

    public GuideData(cfg.GuideConfig guideConfig)
    {
        this.guideConfig = guideConfig;
        foreach (var row in ConfigController.Instance.tbGuideStepConfig.DataList)
        {
            guideStepConfigs[row.Id] = new GuideStepData(row);
        }
    }

    public cfg.GuideConfig GuideConfig => guideConfig;

    /// <summary>The current step; none before the start and after the end.</summary>
    public GuideStepData? GuideStepData => guideStepData;

    /// <summary>Runs the start events and stands on the start step; a guide already on a step keeps it.</summary>
    public void StartGuide()
    {
        if (guideStepData is not null)
        {
            return;
        }

        foreach (var name in guideConfig.EventStart)
        {
            GuideManager.Instance.ExecuteEvents(name);
        }

        guideStepData = Step(guideConfig.StartStep);
    }

    /// <summary>Moves to the next step and presents it; past the last step the guide ends when it may end by itself.</summary>
    public void NextGuide()
    {
        if (guideStepData is null)
        {
            return;
        }

        var next = guideStepData.guideStepConfig.NextStep;
        if (next != 0)
        {
            guideStepData = Step(next);
            GuideHelper.ReFresh();
        }
        else if (guideConfig.AutoOver)
        {
            GuideManager.Instance.EndGuide(guideConfig.Id);
        }
    }

    /// <summary>Runs the end events, closes the overlay and leaves the guide without a step.</summary>
    public void EndGuide()
    {
        foreach (var name in guideConfig.EventEnd)
        {
            GuideManager.Instance.ExecuteEvents(name);
        }

        GuideHelper.Close();
        guideStepData = null;
    }

    private GuideStepData Step(int id) =>
        guideStepConfigs.TryGetValue(id, out var step) ? step : throw new KeyNotFoundException($"Guide {guideConfig.Id}: no step {id}.");
}
