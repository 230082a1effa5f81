namespace WildSigil.Tests.Presentation;

/// <summary>What each director routine does to the rows, the view lists handed to it, the pools and the event bus.</summary>
public sealed class AnimManagerRoutineTests : IDisposable
{
    private readonly BattleTable table = new();

    public void Dispose() => table.Dispose();

    [Theory]
    [InlineData(CardType.Card, EventName.UICardNum)]
    [InlineData(CardType.Joker, EventName.UIJokerNum)]
    [InlineData(CardType.Expand, EventName.UIExpendNum)]
    public void DealingPutsTheViewInTheRowOfItsKindAndRaisesItsCounter(CardType kind, string counter)
    {
        BaseCardItem view = kind switch
        {
            CardType.Card => table.DealCard(102),
            CardType.Joker => table.DealJoker(1001),
            _ => table.DealExpend(101),
        };

        var row = view.sectorCard.sectorCardComponent!;
        Assert.Contains(view.sectorCard, row._mCardList);
        Assert.Same(row.Transform, view.Transform.Parent);
        Assert.Equal([counter], table.Events);
        Assert.Equal(kind == CardType.Card ? GetCardSortType.Fly : GetCardSortType.Flah, view.sectorCard.getCardSortType);
    }

    [Fact]
    public void TheHandRowKeepsTheCardsInTheirSortOrder()
    {
        var low = table.DealCard(103);
        var high = table.DealCard(114);
        var stone = table.NewCard(110);
        stone.cardData.SetBuff(new BuffData(ConfigController.Instance.GetBuffId(StoneBuffId())));
        table.Game.RunUntilComplete(table.Director.PlayGetCardAnim(CardType.Card, stone.sectorCard, false));

        Assert.Equal([high.sectorCard, low.sectorCard, stone.sectorCard], table.HandRow._mCardList);
        Assert.True(high.Transform.Position.X < low.Transform.Position.X);
    }

    [Theory]
    [InlineData(CardType.Card, false, true)]
    [InlineData(CardType.Joker, false, true)]
    [InlineData(CardType.Expand, true, true)]
    [InlineData(CardType.Expand, false, false)]
    public void RemovingTakesTheViewOutOfItsRowUnderTheInputLock(CardType kind, bool dissolve, bool backInPool)
    {
        BaseCardItem view = kind switch
        {
            CardType.Card => table.DealCard(102),
            CardType.Joker => table.DealJoker(1001),
            _ => table.DealExpend(101),
        };
        var row = view.sectorCard.sectorCardComponent!;
        table.Events.Clear();

        table.Game.RunUntilComplete(table.Director.PlayRemoveCardAnim(kind, view.sectorCard, dissolve));

        Assert.DoesNotContain(view.sectorCard, row._mCardList);
        Assert.Equal(backInPool, BattleTable.IsInPool(view));
        string[] expected = kind == CardType.Card
            ? [EventName.DisableClick, EventName.UICardNum, EventName.EnableClick]
            : [EventName.DisableClick, EventName.EnableClick];
        Assert.Equal(expected, table.Events);
    }

    [Fact]
    public void PickUpOrdersThePlayedCardsLeftToRightAndMovesThemToThePlayedRow()
    {
        var cards = new[] { table.DealCard(114), table.DealCard(110), table.DealCard(105) };
        var played = cards.OrderByDescending(static c => c.Transform.Position.X).ToList();
        table.Events.Clear();

        table.Game.RunUntilComplete(table.Director.PlayPickUpCardAnim(played, table.Rules.handCard));

        Assert.Equal(cards, played);
        Assert.Empty(table.Rules.handCard);
        Assert.Empty(table.HandRow._mCardList);
        Assert.Equal(cards.Select(static c => c.sectorCard), table.HandRow._outCardList);
        Assert.All(cards, c => Assert.Same(table.Director.cardPosRoot, c.Transform.Parent));
        Assert.Equal(Enumerable.Repeat(EventName.UICardNum, 3), table.Events);
    }

    [Fact]
    public void OnlyTheScoringCardsAreRaisedAndLowered()
    {
        var scoring = table.DealCard(102);
        var other = table.DealCard(203);
        scoring.cardData.isScore = true;
        List<CardItem> played = [scoring, other];

        table.Game.RunUntilComplete(table.Director.PlayStartCardScoreAnim(played));
        Assert.Equal(scoring.offsetY, scoring.root.LocalPosition.Y);
        Assert.Equal(0, other.root.LocalPosition.Y);

        table.Game.RunUntilComplete(table.Director.PlayEndCardScoreAnim(played));
        Assert.Equal(0, scoring.root.LocalPosition.Y);
    }

    [Fact]
    public void APopUpShowsItsTextAndRunsItsActionAQuarterSecondIn()
    {
        var card = table.DealCard(102);
        CardEffectAnim.sectorTarget = card.sectorCard;
        CardEffectAnim.ScoreText = card.ScoreText;
        CardEffectAnim.info = "<color=#009cff>+2</color>";
        var ranAt = -1.0;
        var start = table.Game.GameTime;

        var popUp = table.Director.PlayAnimInfo(() => ranAt = table.Game.GameTime - start);
        Assert.Equal("<color=#009cff>+2</color>", card.ScoreText.Text);
        table.Game.RunUntilComplete(popUp);

        Assert.InRange(ranAt, 0.25, 0.25 + (1 / 60.0) + 1e-9);
    }

    [Fact]
    public void ClearingThePlayedRowDissolvesDestroyedCardsFirstAndPoolsEveryViewOnce()
    {
        var cards = new[] { table.DealCard(102), table.DealCard(203), table.DealCard(304) };
        var played = cards.ToList();
        table.Game.RunUntilComplete(table.Director.PlayPickUpCardAnim(played, table.Rules.handCard));
        cards[1].cardData.isDesotry = true;
        var pool = Game.ObjPool.ObjPoolManager.Instance.GetPool("CardItem")!;

        var clearing = table.Director.PlayRemoveOutHandCard(played, false);
        table.Game.AdvanceGameTime(table.Director.animSpeedConfig.outCardDissolveSpeed + 0.02);
        Assert.Equal([cards[1].SceneObject], pool.m_IdleList);
        table.Game.RunUntilComplete(clearing);

        Assert.Empty(played);
        Assert.Empty(table.HandRow._outCardList);
        Assert.Equal(3, pool.m_IdleList.Count);
        Assert.Empty(pool.m_UsingList);
    }

    [Fact]
    public void AWonLevelEmptiesTheHandIntoThePool()
    {
        var cards = new[] { table.DealCard(102), table.DealCard(203) };
        table.Events.Clear();

        table.Game.RunUntilComplete(table.Director.PlayWinCardAnim());

        Assert.Empty(table.Rules.handCard);
        Assert.Empty(table.HandRow._mCardList);
        Assert.All(cards, c => Assert.True(BattleTable.IsInPool(c)));
        Assert.Equal([EventName.UICardNum, EventName.UICardNum], table.Events);
    }

    [Fact]
    public void DissolvingCardsRunsTheActionOnceTheyAreBurntAway()
    {
        var card = table.DealCard(102);
        var joker = table.DealJoker(1001);
        var poolledWhenCalled = false;

        table.Game.RunUntilComplete(table.Director.PlayCardDissolveAnim([card, joker], () =>
            poolledWhenCalled = BattleTable.IsInPool(card)));
        table.Game.RunFrames(1);

        Assert.True(poolledWhenCalled);
        Assert.True(BattleTable.IsInPool(joker));
        Assert.Empty(table.HandRow._mCardList);
    }

    [Fact]
    public void TheLevelUpShowRaisesTheHandTypeAndClearsTheBattleTexts()
    {
        var planet = table.DealExpend(101);
        var pair = ConfigController.Instance.GetCardShape(cfg.cardShapeType.Pair);
        var before = table.Rules.GetShapeLevel(cfg.cardShapeType.Pair);

        var show = table.Director.PlayCardUpShow(pair, planet.Transform, 2, cfg.cardShapeType.Pair);
        Assert.Equal("Hand Level Up", planet.TipText.Text);
        Assert.Same(pair, AnimManager.cardShape);
        Assert.Equal("Lv." + before, table.Battle.levelTypeText.Text);
        table.Game.RunUntilComplete(show);

        Assert.Equal(before + 2, table.Rules.GetShapeLevel(cfg.cardShapeType.Pair));
        Assert.Empty(planet.TipText.Text);
        Assert.Empty(table.Battle.levelTypeText.Text);
        Assert.Equal("0", table.Battle.chipScoreText.Text);
    }

    [Fact]
    public void AUsedConsumableLeavesItsRowForThePlayedAnchorAndIsPooledAfterItsUse()
    {
        var item = table.DealExpend(101);

        table.Game.RunUntilComplete(table.Director.PlayUseStartAnim(item, null, true));
        Assert.Empty(table.Director.sectorExpendCom!._mCardList);
        Assert.Same(table.Director.cardPosRoot, item.Transform.Parent);
        Assert.False(BattleTable.IsInPool(item));

        table.Game.RunUntilComplete(table.Director.PlayUseOverAnim(item.Transform, true));
        Assert.True(BattleTable.IsInPool(item));
    }

    [Fact]
    public void UsingOnCardsRunsTheChangeWhileTheyShowTheirBacksAndUnchoosesThem()
    {
        var cards = new[] { table.DealCard(102), table.DealCard(203) };
        table.Rules.IsOpen = true;
        Assert.All(cards, static c => c.SelectByOutside());
        var anglesAtChange = new List<float>();
        table.Events.Clear();

        table.Game.RunUntilComplete(table.Director.PlayUseToCardAnim(
            [.. cards.Select(static c => c.Transform)],
            () => anglesAtChange.AddRange(cards.Select(static c => c.Transform.LocalEulerAngles.Y)),
            true));

        Assert.All(anglesAtChange, static y => Assert.Equal(180, y, 0.01));
        Assert.All(cards, static c => Assert.Equal(0, c.Transform.LocalEulerAngles.Y, 0.01));
        Assert.All(cards, static c => Assert.False(c.IsChoose));
        Assert.Empty(table.Rules.checkeCard);
        Assert.Equal(EventName.DisableClick, table.Events[0]);
        Assert.Equal(EventName.EnableClick, table.Events[^1]);
    }

    [Fact]
    public void SortingPutsTheHandRowInTheListsOrder()
    {
        var a = table.DealCard(114);
        var b = table.DealCard(102);

        table.Director.SetCardSort([b, a]);

        Assert.Equal([b.sectorCard, a.sectorCard], table.HandRow._mCardList);
        Assert.True(b.Transform.Position.X < a.Transform.Position.X);
    }

    [Fact]
    public void ClearingTheRowsPoolsTheirViews()
    {
        var card = table.DealCard(102);
        var joker = table.DealJoker(1001);
        var item = table.DealExpend(101);

        table.Director.ClearSectorComData();
        Assert.True(BattleTable.IsInPool(card));
        Assert.False(BattleTable.IsInPool(joker));

        table.Director.ClearSectorData();
        Assert.True(BattleTable.IsInPool(joker));
        Assert.True(BattleTable.IsInPool(item));
        Assert.Empty(table.HandRow._mCardList);
    }

    private static int StoneBuffId() =>
        ConfigController.Instance.tbBuff.DataList.First(static b => b.EventString == "Stone card").Id;
}
