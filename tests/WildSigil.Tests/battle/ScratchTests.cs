/*
 * Plays one hand of level 1001 from start to score. The singleton managers are initialised inside
 * a GameTestContext, the level is opened, and after each step the host runs until
 * DisableClickCount is back at zero. A hand of eight must be there before and after two cards are
 * played.
 */
using Engine;
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Battle;

public sealed class ScratchTests
{
    [Fact]
    public void Scratch()
    {
        using var game = new GameTestContext();
        DataSaveManager.Instance.Init();
        game.Host.Clock.TimeScale = 1000;
        BattleManager.Instance.Init();
        BattleManager.Instance.StartBattleId(LevelOpenType.New, 1001);
        Assert.True(game.Host.RunUntil(() => BattleManager.Instance.DisableClickCount == 0, 1000));
        var battle = BattleManager.Instance;
        Assert.Equal(8, battle.handCard.Count);
        battle.checkeCard.AddRange(battle.handCard.Take(2));
        battle.ReFreshHandShape();
        var type = battle.handType;
        // DisableClick goes out before the play and EnableClick only from its callback, so the
        // wait below spans the whole play.
        EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
        battle.OutHandRun(() => EventDispatcher.Instance.TriggerEvent(EventName.EnableClick)).Forget();
        Assert.True(game.Host.RunUntil(() => BattleManager.Instance.DisableClickCount == 0, 1000));
        Assert.Equal(8, battle.handCard.Count);
        Assert.True(GamePropertyDataManager.Instance.gameMainData.score > 0, type + " " + GamePropertyDataManager.Instance.gameMainData.score + string.Join("\n", game.LogLines.Lines.Select(l => l.ToString())));
    }
}
