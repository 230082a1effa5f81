/*
 * Measures how much real time each director routine takes at game speeds 1 and 4. Routines
 * supplies a name, a length in game seconds and a speed; Start prepares the table, sets the speed
 * and starts the routine of that name; the test then runs the returned task on the timeline and
 * compares the real time. A routine's name must be spelled the same in the list and in the switch
 * of Start, which throws on an unknown one. Preparation finishes before the timeline is made, so
 * it is not measured.
 */
namespace WildSigil.Tests.Presentation;

/// <summary>Every director routine lasts its stated game time, so at game speed 4 it takes a quarter of the real time.</summary>
public sealed class AnimManagerTimingTests : IDisposable
{
    /// <summary>Chained waits end on 1 ms frames, each up to a frame late.</summary>
    private const double Tolerance = 0.012;

    private readonly BattleTable table = new();

    /// <summary>
    /// Pairs each routine with both speeds, so a routine that waited in real time would pass at
    /// speed 1 and fail at speed 4.
    /// </summary>
    public static TheoryData<string, double, double> Routines()
    {
        (string Name, double Seconds)[] routines =
        [
            ("deal card", 0.13), ("deal card dissolving", 0.13), ("deal joker", 0.13), ("remove card", 0.175),
            ("remove card dissolving", 2.15), ("remove joker", 2.3), ("remove consumable", 0),
            ("remove consumable dissolving", 2), ("pick up", 0.26), ("start scoring", 0.8), ("end scoring", 0.1),
            ("pop-up", 0.95), ("clear played row", 0.35), ("clear played row with a destroyed card", 3.055),
            ("win without a wash", 0.85), ("wash of three", 0.4), ("dissolve cards", 2), ("level-up show", 5.199),
            ("level-up sequence", 4.199), ("use start", 0.2), ("use start with swim", 0.78), ("use over", 2),
            ("use on two cards", 2.3), ("wobble", 0.25), ("counter pop", 0.8), ("open one pack", 3.35),
            ("take out of a reward row", 0.15), ("item use", 3.16),
        ];
        var data = new TheoryData<string, double, double>();
        foreach (var speed in new[] { 1.0, 4.0 })
        {
            foreach (var (name, seconds) in routines)
            {
                data.Add(name, seconds, speed);
            }
        }

        return data;
    }

    public void Dispose() => table.Dispose();

    [Theory]
    [MemberData(nameof(Routines))]
    public void A_routine_lasts_its_game_time_divided_by_the_game_speed(string routine, double gameSeconds, double speed)
    {
        var start = Start(routine, speed, out var timeline);

        timeline.Run(start);

        // For a 2 s routine at speed 4 the range is 0.5 to 0.503 s. The tolerance is divided as
        // well, since a frame is counted in game time, and the tiny allowance below absorbs
        // rounding in the sum of steps.
        Assert.InRange(timeline.RealNow, (gameSeconds / speed) - 1e-6, (gameSeconds + Tolerance) / speed);
    }

    private Task Start(string routine, double speed, out Timeline timeline)
    {
        var director = table.Director;
        var hand = table.DealCards(102, 203);
        var joker = table.DealJoker(1001);
        var expend = table.DealExpend(101);
        // One of the two played cards is marked as scoring, so the scoring routines get a mix of
        // both kinds.
        hand[0].cardData.isScore = true;
        List<CardItem> played = [.. hand];
        // Clearing needs cards that already lie in the played row, so they are picked up first, at
        // normal speed and outside the measured time.
        if (routine.StartsWith("clear played row", StringComparison.Ordinal))
        {
            table.Game.RunUntilComplete(director.PlayPickUpCardAnim(played, table.Rules.handCard));
            // Both clearing entries share this setup and differ in this flag alone, which accounts
            // for the longer time of 3.055 s against 0.35 s.
            played[0].cardData.isDesotry = routine.EndsWith("destroyed card", StringComparison.Ordinal);
        }

        // Three cards owned with none left in the draw pile give the wash exactly three cards to
        // work on.
        if (routine == "wash of three")
        {
            BattleTable.OwnDeck(3, inDrawPile: 0);
        }

        var reward = table.RewardRow(routine == "open one pack" ? 1 : 2);
        // Set after the deals and before the timeline. The deals run on the game clock, and their
        // time must not count toward the routine.
        table.Game.TimeScale = speed;
        timeline = new Timeline(table);
        var pair = ConfigController.Instance.GetCardShape(cfg.cardShapeType.Pair);
        var effect = table.CounterWidgets();
        // Only the matching arm runs, so one routine starts per case. Arms that take a new view
        // step no frame, because the deals above already ran the first one, and the timeline still
        // stands at zero.
        return routine switch
        {
            "deal card" => director.PlayGetCardAnim(CardType.Card, table.NewCard(304).sectorCard, false),
            "deal card dissolving" => director.PlayGetCardAnim(CardType.Card, table.NewCard(304).sectorCard, true),
            "deal joker" => director.PlayGetCardAnim(CardType.Joker, table.NewJoker(1002, true).sectorCard, false),
            "remove card" => director.PlayRemoveCardAnim(CardType.Card, hand[0].sectorCard, false),
            "remove card dissolving" => director.PlayRemoveCardAnim(CardType.Card, hand[0].sectorCard, true),
            "remove joker" => director.PlayRemoveCardAnim(CardType.Joker, joker.sectorCard, false),
            "remove consumable" => director.PlayRemoveCardAnim(CardType.Expand, expend.sectorCard, false),
            "remove consumable dissolving" => director.PlayRemoveCardAnim(CardType.Expand, expend.sectorCard, true),
            "pick up" => director.PlayPickUpCardAnim(played, table.Rules.handCard),
            "start scoring" => director.PlayStartCardScoreAnim(played),
            "end scoring" => director.PlayEndCardScoreAnim(played),
            "pop-up" => director.PlayAnimInfo("+2", hand[0].sectorCard, hand[0].ScoreText, null),
            "clear played row" or "clear played row with a destroyed card" => director.PlayRemoveOutHandCard(played, false),
            "win without a wash" => director.PlayWinCardAnim(),
            "wash of three" => director.PlayWashCardAnim(),
            "dissolve cards" => director.PlayCardDissolveAnim([hand[0]], null),
            "level-up show" => director.PlayCardUpShow(pair, expend.Transform, 1, cfg.cardShapeType.Pair),
            "level-up sequence" => director.PlayStarCardAnim(expend.Transform, false),
            "use start" => director.PlayUseStartAnim(expend, null, false),
            "use start with swim" => director.PlayUseStartAnim(expend, null, true),
            "use over" => director.PlayUseOverAnim(expend.Transform, false),
            "use on two cards" => director.PlayUseToCardAnim([hand[0].Transform, hand[1].Transform], null, false),
            "wobble" => director.PlayCardSwimAnim(joker.Transform, true, 0.1f, 0.05f),
            "counter pop" => director.PlayRoundTextAnim(effect.Main, effect.Badge, effect.Delta, 3, "7"),
            "open one pack" => director.PlayOpenCardPackageAnim(reward.Row, false, reward.Ready, reward.Release, null, 14, 16, 90),
            "take out of a reward row" => director.PlayRemoveFromCompnentAnim(reward.Row, reward.Row._mCardList[0], null, false),
            "item use" => director.CommonItemUse(table.UsableItem(), static () => Engine.GameTask.Delay(300), null),
            _ => throw new ArgumentOutOfRangeException(nameof(routine), routine, null),
        };
    }
}
