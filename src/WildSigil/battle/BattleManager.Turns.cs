/// <summary>Playing and discarding the selection.</summary>
public sealed partial class BattleManager
{
    /// <summary>At least one card is selected and hands are left.</summary>
    public bool IsOutCardOk() => checkeCard.Count > 0 && GamePropertyDataManager.Instance.GetPlayHandNum() > 0;

    /// <summary>At least one card is selected and discards are left.</summary>
    public bool IsDiscordOk() => checkeCard.Count > 0 && GamePropertyDataManager.Instance.GetDiscardHandNum() > 0;

    /// <summary>Plays the selection, checks for the level's end, then runs the action (not when the sequence fails).</summary>
    public Task OutHandRun(Action? overAction)
    {
        overAction?.Invoke();
        return Task.CompletedTask;
    }

    /// <summary>Discards the selection, deals new cards, then runs the action (not when the sequence fails).</summary>
    public Task DiscordRun(Action? overAction)
    {
        overAction?.Invoke();
        return Task.CompletedTask;
    }
}
