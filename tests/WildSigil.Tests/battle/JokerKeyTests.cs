/*
 * Runs joker keys through a table of cases written in a small text notation and compares what the
 * battle shows afterwards. Each case opens a level, holds the joker, applies the setup, performs
 * one action and checks every expected value. Words splits the columns, Row handles the "dt=" part
 * of a setup, Setup handles the rest, and Observe turns an expected name into a number. The state
 * lives in the manager singletons that the fixture opens, so the level must be open before a joker
 * is held or a setup applied. The random multiplier has its own test because only its range is
 * known.
 */
using System.Globalization;
using Engine;

namespace WildSigil.Tests.Battle;

/// <summary>
/// Every joker key of the content, with its shipped row, in a small fixture: the hand played (or discarded), the
/// cards held beside it, a setup, and what must hold afterwards. Chips and multiplier are the play's final totals;
/// the base Pair of two nines makes 30 chips and multiplier 2.
/// </summary>
public sealed class JokerKeyTests
{
    /// <summary>A level whose target no single play reaches, without a boss, showing the row the granting jokers fill.</summary>
    private const int QuietLevel = BattleFixture.ConsumableRowLevel;

    /// <summary>
    /// The columns are key, further jokers, cards played, cards held beside them, setup, action and
    /// expected values. A pair starts from 12 chips: nines give 12 + 9 + 9 = 30, eights give 28,
    /// and kings count ten each for 32. So j_face_card reaches 82 by adding 25 for each king, and
    /// j_last_hand reaches 48 on the last hand because both nines score twice, 12 + 18 + 18. Rows
    /// that repeat a key show both sides of its condition, as j_few_cards does with three and four
    /// cards.
    /// </summary>
    [Theory]
    [InlineData("j_plain", "", "9S 9H", "", "", "play", "chip=30 mult=7")]
    [InlineData("j_suit_a", "", "9S 9H", "", "", "play", "chip=30 mult=6")]
    [InlineData("j_suit_b", "", "9S 9H", "", "", "play", "chip=30 mult=6")]
    [InlineData("j_suit_c", "", "9C 9H", "", "", "play", "chip=30 mult=6")]
    [InlineData("j_suit_d", "", "9D 9H", "", "", "play", "chip=30 mult=6")]
    [InlineData("j_shape_a", "", "9S 9H", "", "", "play", "chip=30 mult=10")]
    [InlineData("j_shape_b", "", "9S 9H 5S 5H", "", "", "play", "chip=132 mult=2")]
    [InlineData("j_shape_c", "", "9S 9H 9C", "", "", "play", "chip=59 mult=15")]
    [InlineData("j_shape_d", "", "5S 6H 7C 8D 9S", "", "", "play", "chip=71 mult=8")]
    [InlineData("j_shape_e", "", "2H 5H 9H 11H 13H", "", "", "play", "chip=76 mult=8")]
    [InlineData("j_face_card", "", "13S 13H", "", "", "play", "chip=82 mult=2")]
    [InlineData("j_rank_even", "", "8S 8H", "", "", "play", "chip=28 mult=8")]
    [InlineData("j_rank_odd", "", "9S 9H", "", "", "play", "chip=90 mult=2")]
    [InlineData("j_rank_series", "", "8S 8H", "", "", "play", "chip=28 mult=14")]
    [InlineData("j_rank_top", "", "13S 13H", "", "", "play", "chip=62 mult=8")]
    [InlineData("j_few_cards", "", "9S 9H", "", "", "play", "chip=30 mult=20")]
    [InlineData("j_few_cards", "", "9S 9H 4D", "", "", "play", "chip=30 mult=20")]
    [InlineData("j_few_cards", "", "9S 9H 4D 5C", "", "", "play", "chip=30 mult=2")]
    [InlineData("j_per_discard", "", "9S 9H", "", "", "play", "chip=105 mult=2")]
    [InlineData("j_no_discards", "", "9S 9H", "", "discards=0", "play", "chip=30 mult=16")]
    [InlineData("j_no_discards", "", "9S 9H", "", "", "play", "chip=30 mult=2")]
    [InlineData("j_melting_chips", "", "9S 9H", "", "", "play", "chip=120 mult=2 counter=-5")]
    [InlineData("j_extra_hand_size", "", "", "", "", "take", "handsize=9")]
    [InlineData("j_extra_hand_size", "", "", "", "", "release", "handsize=8")]
    [InlineData("j_extra_discard", "", "", "", "", "take", "discards=4 defaultdiscards=4 hands=4")]
    [InlineData("j_hands_for_discards", "", "", "", "", "enter", "hands=7 discards=0")]
    [InlineData("j_per_joker", "", "9S 9H", "", "", "play", "chip=30 mult=5")]
    [InlineData("j_low_held", "", "9S 9H", "4D 13C", "", "play", "chip=30 mult=6")]
    [InlineData("j_no_face_streak", "", "9S 9H", "", "", "play", "chip=30 mult=3 counter=1")]
    [InlineData("j_no_face_streak", "", "13S 13H", "", "counter=4", "play", "chip=32 mult=2 counter=0")]
    [InlineData("j_straight_growth", "", "5S 6H 7C 8D 9S", "", "", "play", "chip=96 mult=4 counter=15")]
    [InlineData("j_every_nth", "", "9S 9H", "", "counter=4", "play", "chip=30 mult=6 counter=0")]
    [InlineData("j_every_nth", "", "9S 9H", "", "counter=3", "play", "chip=30 mult=2 counter=4")]
    [InlineData("j_type_repeat", "", "9S 9H", "", "pairs=1", "play", "chip=30 mult=4")]
    [InlineData("j_empty_slots", "", "9S 9H", "", "", "play", "chip=30 mult=10")]
    [InlineData("j_steel_count", "", "9S 9H", "", "steel=2", "play", "chip=30 mult=8")]
    [InlineData("j_stone_count", "", "9S 9H", "", "stone=1", "play", "chip=60 mult=2")]
    [InlineData("j_per_consumable", "", "9S 9H", "", "planets=2", "play", "chip=30 mult=6")]
    [InlineData("j_suit_hold", "", "9S 9H", "4S 5C", "", "play", "chip=30 mult=4")]
    [InlineData("j_suit_hold", "", "9S 9H", "4S 5H", "", "play", "chip=30 mult=2")]
    [InlineData("j_face_payout", "", "13S 13H", "", "dt=1,10000,1002", "play", "chip=32 mult=2 consumables=2")]
    [InlineData("j_rank_count_gift", "", "8S 8H", "", "", "play", "chip=28 mult=2 consumables=1")]
    [InlineData("j_round_bonus", "", "", "", "dt=10000,1004", "win", "consumables=1")]
    [InlineData("j_surprise_gift", "", "", "", "dt=1010,1010,1010", "win", "deck=53")]
    [InlineData("j_discard_upgrade", "", "9S 9H", "", "", "discard", "pairlevel=2")]
    [InlineData("j_lucky_upgrade", "", "9S 9H", "", "dt=10000", "play", "pairlevel=2")]
    [InlineData("j_first_copy", "", "9S", "", "", "play", "deck=53 copies=2")]
    [InlineData("j_pile_sacrifice", "", "", "", "", "enter", "deck=51 hand=8 counter>=2")]
    [InlineData("j_enhanced_recruit", "", "", "", "", "enter", "deck=53 stones=1")]
    [InlineData("j_retrigger_low", "", "5S 5H", "", "", "play", "chip=32 mult=2")]
    [InlineData("j_last_hand", "", "9S 9H", "", "hands=1", "play", "chip=48 mult=2")]
    [InlineData("j_last_hand", "", "9S 9H", "", "", "play", "chip=30 mult=2")]
    [InlineData("j_held_echo", "", "9S 9H", "4D:1005", "", "play", "chip=30 mult=8")]
    [InlineData("j_four_card_sets", "", "2H 5H 9H 13H 4S", "", "", "play", "chip=66 mult=4")]
    [InlineData("j_two_colours", "", "2H 5D 9H 13D 4H", "", "", "play", "chip=70 mult=4")]
    [InlineData("j_all_faces", "j_face_card", "9S 9H", "", "", "play", "chip=80 mult=2")]
    [InlineData("j_all_score", "", "9S 9H 4D", "", "", "play", "chip=34 mult=2")]
    public void A_joker_does_what_its_row_says(string key, string extraJokers, string played, string held, string setup, string action, string expected)
    {
        // Every case gets its own fixture, so totals such as deck=53 can be read as one card more
        // than the starting 52.
        using var game = new BattleFixture();
        // An "enter" case starts one level earlier, so that the joker is already held when
        // QuietLevel is entered below.
        game.Open(action == "enter" ? QuietLevel - 1 : QuietLevel);
        // Holding the joker is the whole action of a "take" case, which therefore has no branch in
        // the switch.
        var joker = game.Hold(Row(key, setup));
        foreach (var extra in Words(extraJokers))
        {
            // The further jokers come after the tested one and use their shipped rows without
            // changes.
            game.Hold(BattleFixture.JokerOf(extra));
        }

        // Runs once the joker is held, because a counter is written to the held joker's own data
        // and the hand and discard counts are changed relative to the opened level.
        Setup(joker.mjokerData, setup);
        // The hand holds the played cards and the held ones, and only the played ones are then
        // selected. A suffix as in "4D:1005" gives the card the buff with that id.
        var hand = Words(played).Concat(Words(held)).ToArray();
        switch (action)
        {
            case "play":
                game.SetHand(hand);
                game.Play(Words(played));
                break;
            case "discard":
                game.SetHand(hand);
                game.Discard(Words(played));
                break;
            case "release":
                // The removal is asynchronous and is started without waiting, so a few frames are
                // run to let it finish before the checks.
                BattleManager.Instance.RemoveWildsigil(joker, true).Forget();
                game.RunFrames(5);
                break;
            case "win":
                // The win is called directly, without playing a hand, so only the joker's effect
                // at the end of a level is measured. The checks wait until the input lock is
                // released.
                BattleManager.Instance.Win().Forget();
                game.RunUntilUnlocked();
                break;
            case "enter":
                // Next is used because it keeps the held jokers, while a New opening would let
                // them go.
                game.Open(QuietLevel, LevelOpenType.Next);
                break;
        }

        foreach (var check in Words(expected))
        {
            // The longer sign is looked for first. Splitting "counter>=2" at "=" would leave the
            // name "counter>", which Observe rejects.
            var atLeast = check.Contains(">=", StringComparison.Ordinal);
            var parts = check.Split(atLeast ? ">=" : "=");
            var observed = Observe(parts[0], joker.mjokerData);
            var wanted = int.Parse(parts[1], CultureInfo.InvariantCulture);
            // The message names the key, the observed value and the expected check, since one test
            // method serves all rows.
            Assert.True(atLeast ? observed >= wanted : observed == wanted, $"{key}: {parts[0]} is {observed}, expected {check}");
        }
    }

    [Fact]
    public void The_random_multiplier_adds_a_number_of_its_range()
    {
        using var game = new BattleFixture();
        game.Open(QuietLevel);
        game.Hold(BattleFixture.JokerOf("j_random_mult"));
        game.SetHand("9S", "9H");

        game.Play("9S", "9H");

        // The joker touches only the multiplier, so the chips stay at those of a plain pair of
        // nines.
        Assert.Equal(30, BattleManager.Instance.Chip);
        // The pair brings 2, so the bounds 3 and 22 stand for an added number from 1 to 20.
        Assert.InRange(BattleManager.Instance.Mult, 3, 22);
    }

    /// <summary>
    /// Empty entries are dropped, so an empty column gives no words and the loops over it do
    /// nothing.
    /// </summary>
    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The shipped row of the key, with its parameter entries replaced when the setup says "dt=".</summary>
    private static JokerData Row(string key, string setup)
    {
        var row = ConfigController.Instance.GetWildsigilId(BattleFixture.JokerOf(key));
        var table = Words(setup).FirstOrDefault(s => s.StartsWith("dt=", StringComparison.Ordinal));
        if (table is not null)
        {
            // The text after "dt=" becomes the complete parameter list: "dt=1,10000,1002" gives
            // the entries 1, 10000 and 1002. Entries are not merged with the shipped ones, so a
            // case must list all that the joker reads, in order.
            int[] discrete = [.. table[3..].Split(',').Select(n => int.Parse(n, CultureInfo.InvariantCulture))];
            // The row is copied rather than changed, because the configuration's own row is shared
            // by whoever asks for that id.
            row = new cfg.Wildsigil(row.Id, row.Name, row.Info, row.Quality, row.Layer, row.Type, row.EventString, row.Execute, discrete);
        }

        return new JokerData(row, null);
    }

    /// <summary>
    /// Applies each "name=value" word of the setup to the run, the deck or the joker, in the order
    /// written.
    /// </summary>
    private static void Setup(JokerData joker, string setup)
    {
        var run = GamePropertyDataManager.Instance;
        var deck = CardManager.Instance.cardDatas;
        foreach (var item in Words(setup))
        {
            var parts = item.Split('=');
            if (parts[0] == "dt")
            {
                // Row has already used this entry, and its comma-separated list could not be
                // parsed as one number below.
                continue;
            }

            var value = int.Parse(parts[1], CultureInfo.InvariantCulture);
            switch (parts[0])
            {
                case "discards":
                    // The setter takes a change and not a total, so the difference is passed: with
                    // three discards left, "discards=0" passes -3.
                    run.SetDiscardHandNum(value - run.GetDiscardHandNum(), false);
                    break;
                case "hands":
                    // Also a change: with four hands left, "hands=1" passes -3.
                    run.SetPlayHandNum(value - run.GetPlayHandNum(), false);
                    break;
                case "counter":
                    SetCounter(joker, value);
                    break;
                case "pairs":
                    for (var i = 0; i < value; i++)
                    {
                        // Records a pair as already played, so the pair of the case is a repeat of
                        // its type.
                        run.SavePlayHandShapeCount(cfg.cardShapeType.Pair);
                    }

                    break;
                case "steel":
                case "stone":
                    // The buffs go on twos, which no steel or stone case plays, so the played
                    // cards score as usual and only the joker's count changes. The deck has one
                    // two in each suit, which limits the value to four.
                    foreach (var card in deck.Where(c => c.card.Size == 2).Take(value))
                    {
                        card.SetBuff(BuffManager.GetBuffData(parts[0] == "steel" ? 1005 : 1006));
                    }

                    break;
                case "planets":
                    for (var i = 0; i < value; i++)
                    {
                        // Each call names only the card type, so it is repeated once for each
                        // planet wanted. No consumable is held or used for it.
                        run.SetOutExpendNums(cfg.ExpendCardType.Planet);
                    }

                    break;
            }
        }
    }

    private static void SetCounter(JokerData joker, int value)
    {
        // The counter is a separate field for each key, and only these two keys start from a given
        // value. One play moves j_every_nth from 3 to 4 without effect, and from 4 it fires and
        // returns to 0.
        switch (joker.GetEventString())
        {
            case "j_every_nth":
                joker.j_every_nthData = value;
                break;
            case "j_no_face_streak":
                joker.j_no_face_streakData = value;
                break;
        }
    }

    /// <summary>
    /// Reads one named value from the battle, the run, the deck or the joker. An unknown name
    /// throws, so a misspelt expectation fails its case and cannot pass unnoticed. The name
    /// "copies" counts the cards with the id of the nine of spades, the card played in the
    /// j_first_copy case.
    /// </summary>
    private static int Observe(string name, JokerData joker)
    {
        var battle = BattleManager.Instance;
        var run = GamePropertyDataManager.Instance;
        var deck = CardManager.Instance.cardDatas;
        return name switch
        {
            "chip" => battle.Chip,
            "mult" => battle.Mult,
            "consumables" => ExpendManager.Instance.expendDatas.Count,
            "deck" => deck.Count,
            "hand" => battle.handCard.Count,
            "handsize" => run.GetHandMaxCount(),
            "hands" => run.GetPlayHandNum(),
            "discards" => run.GetDiscardHandNum(),
            "defaultdiscards" => run.gameMainData.defaultGameDataBase.discardRount,
            "pairlevel" => run.GetShapeLevel((int)cfg.cardShapeType.Pair),
            "copies" => deck.Count(c => c.card.Id == 109),
            "stones" => deck.Count(c => c.IsStone()),
            "counter" => joker.GetEventString() switch
            {
                "j_melting_chips" => joker.j_melting_chipsScore,
                "j_no_face_streak" => joker.j_no_face_streakData,
                "j_straight_growth" => joker.j_straight_growthData,
                "j_every_nth" => joker.j_every_nthData,
                "j_pile_sacrifice" => joker.j_pile_sacrificeData,
                _ => throw new ArgumentException("No counter for " + joker.GetEventString()),
            },
            _ => throw new ArgumentException("Nothing to observe under " + name),
        };
    }
}
