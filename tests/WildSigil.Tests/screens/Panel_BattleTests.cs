using WildSigil.Tests.Presentation;

namespace WildSigil.Tests.Screens;

public sealed class Panel_BattleTests : IDisposable
{
    private readonly BattleTable table = new();

    public void Dispose() => table.Dispose();

    public static TheoryData<string, bool, bool> Buttons() => new()
    {
        { "play", true, true },
        { "play", false, false },
        { "discard", true, true },
        { "discard", false, false },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void APlayOrDiscardButtonTakesTheInputLockAndTheFinishedRunReleasesIt(string button, bool withSelection, bool locks)
    {
        var card = table.DealCard(102);
        if (withSelection)
        {
            card.SelectByOutside();
        }

        table.Events.Clear();
        table.Game.TimeScale = 1000;

        (button == "play" ? table.Battle.playRountBtn : table.Battle.discardRountBtn).OnClick.Invoke();
        table.Game.Host.RunUntil(() => table.Rules.DisableClickCount == 0 && !table.Game.UI.IsWindowShown<Panel_Mask>(), 2000);

        var locking = table.Events.Where(e => e is EventName.DisableClick or EventName.EnableClick).ToList();
        Assert.Equal(locks ? EventName.DisableClick : null, locking.FirstOrDefault());
        Assert.Equal(locks ? EventName.EnableClick : null, locking.LastOrDefault());
        Assert.Equal(locking.Count(e => e == EventName.DisableClick), locking.Count(e => e == EventName.EnableClick));
        Assert.Equal(0, table.Rules.DisableClickCount);
    }

    [Fact]
    public void AFailedSequenceStillReleasesTheInputLock()
    {
        var run = Panel_Battle.RunLocked(static _ => Task.FromException(new InvalidOperationException("failed play")));

        Assert.True(run.IsFaulted);
        Assert.Equal([EventName.DisableClick, EventName.EnableClick], table.Events);
    }

    [Fact]
    public void NoHandsLeftKeepsThePlayButtonFromLocking()
    {
        table.DealCard(102).SelectByOutside();
        GamePropertyDataManager.Instance.SetPlayHandNum(-GamePropertyDataManager.Instance.GetPlayHandNum(), false);
        table.Events.Clear();

        table.Battle.OutCardRountBtn();

        Assert.Empty(table.Events);
    }

    [Fact]
    public void PressesAreCountedOnlyWhileTheScreenIsShown()
    {
        table.Game.Host.Input.ReportMouseButton(Engine.MouseButton.Left, true);
        table.Game.RunFrames(1);
        table.Game.Host.Input.ReportMouseButton(Engine.MouseButton.Left, false);
        table.Game.RunFrames(1);
        BattleHelper.HideWindow();
        table.Game.Host.Input.ReportMouseButton(Engine.MouseButton.Left, true);
        table.Game.RunFrames(1);

        Assert.Equal(1, Panel_Battle.click);
    }
}
