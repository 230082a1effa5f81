/*
 * Plays one scripted level twice from the same seed and compares the dealt cards, the score after
 * each action and the saved snapshot; another seed must deal differently.
 */
using System.Text.Json;
using Engine;

namespace WildSigil.Tests.Battle;

public sealed class ReplayTests
{
    [Fact]
    public void A_level_started_from_the_same_random_state_replays_its_deal_scores_and_snapshot()
    {
        var first = PlayScripted();
        var second = PlayScripted();

        Assert.Equal(first.Deal, second.Deal);
        Assert.Equal(first.Scores, second.Scores);
        Assert.Equal(first.Snapshot, second.Snapshot);
        Assert.NotEqual(PlayScripted(seed: 99).Deal, first.Deal);
    }

    /// <summary>Opens level 1001 with a random joker and a lucky card, plays the two first cards, discards one, plays again.</summary>
    private static (string Deal, List<int> Scores, string Snapshot) PlayScripted(int seed = 7)
    {
        using var game = new BattleFixture();
        // Seeding has to come before Open, because the deal draws from the global stream.
        GameRandom.InitState(seed);
        game.Open();
        game.Hold(BattleFixture.JokerOf("j_random_mult"));
        var deal = string.Join(" ", BattleFixture.Battle.handCard.Select(view => view.cardData.card.Id));
        BattleFixture.Battle.handCard[0].cardData.SetBuff(BuffManager.GetBuffData(1004));
        List<int> scores = [];
        foreach (var action in new[] { "play", "discard", "play" })
        {
            var hand = BattleFixture.Battle.handCard;
            // The names are copied into an array before acting, since playing or discarding
            // changes the hand they are read from.
            var cards = (action == "play" ? hand.Take(2) : hand.Take(1)).Select(view => BattleFixture.NameOf(view.cardData)).ToArray();
            if (action == "play")
            {
                game.Play(cards);
            }
            else
            {
                game.Discard(cards);
            }

            scores.Add(BattleFixture.Run.gameMainData.score);
        }

        var snapshot = Saves.Load<LevelSaveData>("Section1")!.gamePropertySaveData;
        // System.Text.Json skips public fields by default; without IncludeFields their values
        // would be missing from the text, and differing snapshots could compare equal.
        return (deal, scores, JsonSerializer.Serialize(snapshot, new JsonSerializerOptions { IncludeFields = true }));
    }
}
