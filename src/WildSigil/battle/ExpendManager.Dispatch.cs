/// <summary>The dispatcher: a used consumable counts for its kind, then its row's use type (and key) picks the effect.</summary>
public sealed partial class ExpendManager
{
    /// <summary>Runs the effect of the consumable under a count of the input lock, released even when the effect fails.</summary>
    public async Task UseExpend(ExpendItem expendItem)
    {
        ArgumentNullException.ThrowIfNull(expendItem);
        // The null check runs before this event and the try starts right after it, so a null
        // consumable throws without taking the lock and the finally gives back one count for the
        // one taken here.
        EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
        try
        {
            expendItem.OnUse();
            var data = expendItem.mexpendData;
            // Counted before the effect runs, so the use stays counted even when the effect turns
            // out to do nothing or throws.
            GamePropertyDataManager.Instance.SetOutExpendNums(data.GetExpendCardType());
            // Must be awaited inside the try: returning the task directly would raise EnableClick
            // while the effect is still running.
            await RunEffect(expendItem, data);
        }
        finally
        {
            EventDispatcher.Instance.TriggerEvent(EventName.EnableClick);
        }
    }

    private Task RunEffect(ExpendItem view, ExpendData data)
    {
        var row = data.expendCard;
        // An UpCardShape row without a PlanetId_Ref fails its guard and falls to the last arm,
        // which completes at once, as do use types not listed here.
        return row.ExpendUseType switch
        {
            cfg.ExpendUseType.Special => RunSpecial(view, data),
            cfg.ExpendUseType.RangeReward => UseRangeReward(row.RewardNum, row.RewardId_Ref),
            cfg.ExpendUseType.ChooseBuff or cfg.ExpendUseType.ChooseRangeBuff => UseAddBuff(data),
            cfg.ExpendUseType.ChooseSuit => UseChooseSuit(data),
            cfg.ExpendUseType.DestroyAddHeightenCard => UseDestroyAddHeightenCard(data),
            cfg.ExpendUseType.UpCardShape when row.PlanetId_Ref is { } shape =>
                AnimManager.Instance.PlayCardUpShow(shape, view.Transform, row.UpLevel, shape.Shape),
            _ => Task.CompletedTask,
        };
    }

    /// <summary>
    /// The key must match exactly, including case and spaces; any other key completes without an
    /// effect and without an error.
    /// </summary>
    private Task RunSpecial(ExpendItem view, ExpendData data) => data.GetEventString() switch
    {
        "Fool" => UseFool(),
        "Strength" => UseStrength(),
        "The Hanged Man" => UseTheHangedMan(),
        "Grim Reaper" => UseGrimReaper(),
        "Sigil" => UseSigil(),
        "Divination" => UseDivination(),
        "Spirituality" => UseSpirituality(data),
        "Cross of life" => UseCrossoflife(),
        "Witchcraft" => UseWitchcraft(data),
        "Mysterious creature" => UseMysterious(data),
        "Soul" => UseSoul(),
        "Black hole" => UseBlackhole(view),
        _ => Task.CompletedTask,
    };
}
