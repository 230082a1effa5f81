namespace WildSigil.Tests.Presentation;

/// <summary>Every director routine lasts its stated game time, so a game speed of 4 makes it four times shorter.</summary>
public sealed class AnimManagerTimingTests : IDisposable
{
    /// <summary>Each chained wait of a routine may end up to a frame late (1/60 s of real time).</summary>
    private const double Tolerance = 3 / 60.0;

    private readonly BattleTable table = new();

    public static TheoryData<string, double, double> Routines()
    {
        var data = new TheoryData<string, double, double>();
        (string Name, double Seconds)[] routines =
        [
            ("deal card", 0.03), ("deal card dissolving", 2), ("remove card", 0), ("remove card dissolving", 2),
            ("remove joker", 2), ("remove consumable", 0), ("remove consumable dissolving", 2), ("pick up", 0),
            ("start scoring", 0.7), ("end scoring", 0), ("pop-up", 0.95), ("clear played row", 0),
            ("clear played row with a destroyed card", 0.9), ("win", 0.5), ("dissolve cards", 2),
            ("level-up show", 5.2), ("level-up sequence", 4.2), ("use start", 0.2), ("use start with swim", 0.4),
            ("use over", 2), ("use on two cards", 2),
        ];
        foreach (var scale in new[] { 1.0, 4.0 })
        {
            foreach (var (name, seconds) in routines)
            {
                data.Add(name, seconds, scale);
            }
        }

        return data;
    }

    public void Dispose() => table.Dispose();

    [Theory]
    [MemberData(nameof(Routines))]
    public void ARoutineLastsItsGameTimeDividedByTheGameSpeed(string routine, double gameSeconds, double timeScale)
    {
        var start = Start(routine, out var realStart, timeScale);
        table.Game.RunUntilComplete(start);

        var real = table.Game.RealTime - realStart;
        var expected = gameSeconds / timeScale;
        Assert.InRange(real, expected - 1e-6, expected + Tolerance);
    }

    private Task Start(string routine, out double realStart, double timeScale)
    {
        var director = table.Director;
        var hand = new[] { table.DealCard(102), table.DealCard(203) };
        var joker = table.DealJoker(1001);
        var expend = table.DealExpend(101);
        var played = hand.ToList();
        hand[0].cardData.isScore = true;
        table.Game.TimeScale = timeScale;
        realStart = table.Game.RealTime;
        return routine switch
        {
            "deal card" => director.PlayGetCardAnim(CardType.Card, table.NewCard(304).sectorCard, false),
            "deal card dissolving" => director.PlayGetCardAnim(CardType.Card, table.NewCard(304).sectorCard, true),
            "remove card" => director.PlayRemoveCardAnim(CardType.Card, hand[0].sectorCard, false),
            "remove card dissolving" => director.PlayRemoveCardAnim(CardType.Card, hand[0].sectorCard, true),
            "remove joker" => director.PlayRemoveCardAnim(CardType.Joker, joker.sectorCard, false),
            "remove consumable" => director.PlayRemoveCardAnim(CardType.Expand, expend.sectorCard, false),
            "remove consumable dissolving" => director.PlayRemoveCardAnim(CardType.Expand, expend.sectorCard, true),
            "pick up" => director.PlayPickUpCardAnim(played, table.Rules.handCard),
            "start scoring" => director.PlayStartCardScoreAnim(played),
            "end scoring" => director.PlayEndCardScoreAnim(played),
            "pop-up" => director.PlayAnimInfo(null),
            "clear played row" => director.PlayRemoveOutHandCard(played, false),
            "clear played row with a destroyed card" => DestroyFirstAndClear(played),
            "win" => director.PlayWinCardAnim(),
            "dissolve cards" => director.PlayCardDissolveAnim([hand[0]], null),
            "level-up show" => director.PlayCardUpShow(ConfigController.Instance.GetCardShape(cfg.cardShapeType.Pair), expend.Transform, 1, cfg.cardShapeType.Pair),
            "level-up sequence" => director.PlayStarCardAnim(expend.Transform, false),
            "use start" => director.PlayUseStartAnim(expend, null, false),
            "use start with swim" => director.PlayUseStartAnim(expend, null, true),
            "use over" => director.PlayUseOverAnim(expend.Transform, false),
            "use on two cards" => director.PlayUseToCardAnim([hand[0].Transform, hand[1].Transform], null, false),
            _ => throw new ArgumentOutOfRangeException(nameof(routine), routine, null),
        };
    }

    private Task DestroyFirstAndClear(List<CardItem> played)
    {
        played[0].cardData.isDesotry = true;
        return table.Director.PlayRemoveOutHandCard(played, false);
    }
}
