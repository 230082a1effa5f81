/*
 * Plays levels through ContinueFixture, quits at a chosen moment and checks what the continued run
 * restores. Whole runs are compared through RunDescription.OfLive(), taken before and after
 * QuitAndContinue; reward screens are compared through the offered ids, the pack index and the
 * number taken. The driver objects are replaced by each continue, so they must be read through the
 * fixture again afterwards. Some tests alter the run or click the window directly, to quit at a
 * point the drivers would pass over.
 */
using Engine;
using RunSimulator;

namespace WildSigil.Tests.Model;

/// <summary>
/// The run saved at each save point and continued in a new process: the same level, score, hand, pile, jokers,
/// consumables and pending rewards, and the same game again when the same save is continued twice.
/// </summary>
public sealed class ContinueTests
{
    /// <summary>A second-section level granting two packs, so the consumables of a pack have a row to go to.</summary>
    private const int TwoPackLevelShowingConsumables = 2003;

    private static BattleManager Battle => BattleManager.Instance;

    [Theory]
    [InlineData("entry")]
    [InlineData("play")]
    [InlineData("discard")]
    public void A_level_in_progress_continues_as_it_was_saved_and_the_continue_saves_nothing(string savePoint)
    {
        using var game = new ContinueFixture();
        game.Open(1003);
        game.Session.Await(Battle.GetJokerItem(JokerManager.GetJokerData(1028), true));
        game.Session.Await(Battle.GetExpendItem(ExpendManager.GetExpendData(101)));
        // Gives the joker a counter value to carry across; it is read again after the save point,
        // because a play or discard may move it.
        Battle.handJoker[0].mjokerData.j_every_nthData = 3;
        TableDriver.Select(Battle.handCard[0]);
        TableDriver.Select(Battle.handCard[1]);
        switch (savePoint)
        {
            case "entry":
                // The joker and consumable came after the level opened, so this case saves
                // explicitly. Play and discard are expected to save by themselves.
                ContinueFixture.Run.SaveCache(LevelSaveDataType.Save);
                break;
            case "play":
                Assert.True(game.Table.Play());
                break;
            default:
                Assert.True(game.Table.Discard());
                break;
        }

        var quit = RunDescription.OfLive();
        var counter = Battle.handJoker[0].mjokerData.j_every_nthData;
        // Kept as bytes, so any change the continue writes to the section's file shows up.
        var file = SectionFile();

        game.QuitAndContinue();

        Assert.True(Battle.IsOpen);
        Assert.Equal(quit, RunDescription.OfLive());
        Assert.Equal(file, SectionFile());
        Assert.Equal(counter, Battle.handJoker[0].mjokerData.j_every_nthData);
        Assert.Equal(101, Battle.expendItems.Single().mexpendData.GetId());
    }

    [Fact]
    public void Continuing_the_same_save_twice_gives_the_same_game()
    {
        using var game = new ContinueFixture();
        game.Open(1003);
        TableDriver.Select(Battle.handCard[0]);
        Assert.True(game.Table.Play());

        game.QuitAndContinue();
        var first = RunDescription.OfLive();
        // Nothing is played between the two continues, so both start from the same save.
        game.QuitAndContinue();

        Assert.Equal(first, RunDescription.OfLive());
    }

    [Fact]
    public void A_won_level_continues_on_its_reward_screen_with_the_packs_of_its_seeds()
    {
        using var game = new ContinueFixture();
        game.Open(1003);
        game.WinLevel();
        // The seed of the first pack, index 0. It must be the same after the continue for the same
        // pack to be dealt.
        var seed = ContinueFixture.Run.GetRandomSeed(SeedDefine.levelReward + "0");

        game.QuitAndContinue();

        Assert.True(game.Rewards.IsOpen);
        Assert.False(Battle.IsOpen);
        Assert.Equal(0, game.Rewards.PackIndex);
        Assert.Equal(seed, ContinueFixture.Run.GetRandomSeed(SeedDefine.levelReward + "0"));
        // WinLevel spent one hand, yet the count must be back at the level's default.
        Assert.Equal(ContinueFixture.Run.gameMainData.defaultGameDataBase.playRount, ContinueFixture.Run.GetPlayHandNum());
    }

    [Fact]
    public void A_continued_reward_screen_keeps_the_level_closed_so_a_pack_consumable_cannot_lose_it()
    {
        using var game = new ContinueFixture();
        game.Open(1003);
        game.WinLevel();
        game.QuitAndContinue();
        game.Session.Await(Battle.GetCardToHand(true));
        // With the pile empty no card can replace a destroyed one, so the loop below can bring the
        // hand down to nothing.
        CardManager.Instance.queueCardDatas.Clear();
        var hangedMan = Game.ObjPool.ObjPoolManager.Instance.TakeOut(BattleManager.ExpendItemPath)!.GetComponent<ExpendItem>()!;
        hangedMan.Init(ExpendManager.GetExpendData(203), false);

        // Destroys two cards at a time with the same consumable object. An empty hand and pile
        // could lose an open level, so the missing game-over panel shows that the level stayed
        // closed.
        while (Battle.handCard.Count > 0)
        {
            Battle.handCard.Take(2).ToList().ForEach(TableDriver.Select);
            game.Session.Await(Battle.UseExpend(hangedMan, false, null, null));
        }

        Assert.Empty(Battle.handCard);
        Assert.False(HeadlessSession.IsShown<Panel_Over>());
        Assert.NotNull(ContinueFixture.Saved());
    }

    [Fact]
    public void Quitting_on_the_reward_screen_after_a_take_brings_back_the_same_pack_without_the_taken_card()
    {
        using var game = new ContinueFixture();
        game.OpenRewardsOfWonLevel(1003);
        // Read before the take, so that Skip(1) later gives the cards that should remain.
        var pack = Offered();
        var kept = RewardScreenDriver.Offered[0];
        var keptId = IdOf(kept);
        Assert.True(game.Rewards.Keep(kept));
        var quit = RunDescription.OfLive();

        game.QuitAndContinue();
        var once = RunDescription.OfLive();
        // The second continue shows that restoring does not itself alter the saved pack.
        game.QuitAndContinue();

        Assert.Equal(quit, once);
        Assert.Equal(once, RunDescription.OfLive());
        Assert.Equal(pack.Skip(1), Offered());
        Assert.Equal((0, 1), (game.Rewards.PackIndex, game.Rewards.Taken));
        // A count of one means the continue neither lost the taken card nor granted it again.
        Assert.Equal(1, Owned(keptId, kept.cardType));
    }

    [Fact]
    public void A_finished_pack_is_never_dealt_again_after_a_continue()
    {
        using var game = new ContinueFixture();
        game.OpenRewardsOfWonLevel(1003);
        while (game.Rewards.PackIndex == 0)
        {
            // Skips only when the keep is refused, so each turn either takes a card or ends the
            // pack.
            Assert.True(game.Rewards.Keep(RewardScreenDriver.Offered[0]) || game.Rewards.Skip());
        }

        var secondPack = Offered();

        game.QuitAndContinue();

        Assert.Equal(1, game.Rewards.PackIndex);
        Assert.Equal(secondPack, Offered());
    }

    [Fact]
    public void A_quit_right_after_the_last_take_of_a_pack_with_a_hand_deals_none_of_that_hand_back()
    {
        using var game = new ContinueFixture();
        // Replaces the state set by the fixture's constructor, and must come before the level
        // opens: the pack types asserted below depend on it.
        GameRandom.InitState(0);
        game.OpenRewardsOfWonLevel(TwoPackLevelShowingConsumables);
        Assert.Equal(cfg.ItemType.Phantom, RewardScreenDriver.Pack!.packType);
        Assert.NotEmpty(Battle.handCard);
        var window = Game.UI.UIManager.Instance.GetWindow<Panel_RewardSelect>(false, false)!;
        // Stops with one take left, so the last can be made by hand.
        while (RewardScreenDriver.Pack!.getCount - game.Rewards.Taken > 1)
        {
            Assert.True(game.Rewards.Keep(RewardScreenDriver.Offered[0]));
        }

        var last = RewardScreenDriver.Offered[0];
        // Goes through the window's own clicks, select and then save, to stop between the take and
        // the next pack. Two frames are enough for the finished pack to be stored, as the next
        // assertion confirms.
        window.OnClickRewardCard(last, true);
        window.OnClickRewardCardBtn(last, CardBtnShowType.Save);
        game.Session.Host.StepFrames(2);
        Assert.True(ContinueFixture.Saved(2)!.rewardPack!.IsFinished());

        game.QuitAndContinue(2);

        Assert.Equal(1, game.Rewards.PackIndex);
        Assert.Equal(cfg.ItemType.Planet, RewardScreenDriver.Pack!.packType);
        // The first pack came with a hand and the second has none, so a card here would be left
        // over from the finished pack.
        Assert.Empty(Battle.handCard);
    }

    [Fact]
    public void A_skipped_pack_stays_skipped_after_a_continue_and_the_last_one_leads_to_the_next_level()
    {
        using var game = new ContinueFixture();
        game.OpenRewardsOfWonLevel(1003);
        Assert.True(game.Rewards.Skip());

        game.QuitAndContinue();
        Assert.Equal(1, game.Rewards.PackIndex);
        // Sets the skip by hand and saves it, which leaves the run as if it had quit before moving
        // on; Rewards.Skip() could already lead to the next level.
        ContinueFixture.Run.gameMainData.rewardPack!.skipped = true;
        ContinueFixture.Run.SaveCache(LevelSaveDataType.Save);
        game.QuitAndContinue();

        Assert.Equal(1004, ContinueFixture.Run.GetCurLevelId);
        Assert.True(Battle.IsOpen);
        // The pack progress must be gone by level 1004, or a later continue could take it for a
        // pending reward.
        Assert.Null(ContinueFixture.Run.gameMainData.rewardPack);
        Assert.False(ContinueFixture.Run.isLevelReward);
    }

    [Fact]
    public void A_reward_saved_before_the_pack_progress_was_kept_opens_at_the_first_pack()
    {
        using var game = new ContinueFixture();
        game.OpenRewardsOfWonLevel(1003);
        var first = Offered();
        var run = ContinueFixture.Run.gameMainData;
        // A save without pack progress has null here. It must open at pack 0 with the same cards
        // as before.
        run.rewardPack = null;
        ContinueFixture.Run.SaveCache(LevelSaveDataType.Save);

        game.QuitAndContinue();

        Assert.Equal(0, game.Rewards.PackIndex);
        Assert.Equal(first, Offered());
    }

    [Fact]
    public void A_lost_level_leaves_nothing_to_continue()
    {
        using var game = new ContinueFixture();
        game.Open(1001);
        // Plays single cards until the level closes. This relies on their scores staying below the
        // target, as a win would also end the loop; the game-over panel tells the two apart.
        while (Battle.IsOpen)
        {
            TableDriver.Select(Battle.handCard[0]);
            Assert.True(game.Table.Play());
        }

        Assert.True(HeadlessSession.IsShown<Panel_Over>());
        Assert.Null(ContinueFixture.Saved());
    }

    private static List<int> Offered() => RewardScreenDriver.Offered.ConvertAll(IdOf);

    /// <summary>
    /// Each kind of view keeps its id in its own data object. Other kinds give 0 and so cannot be
    /// told apart.
    /// </summary>
    private static int IdOf(BaseCardItem view) => view switch
    {
        CardItem card => card.cardData.card.Id,
        JokerItem joker => joker.mjokerData.GetId(),
        ExpendItem consumable => consumable.mexpendData.GetId(),
        _ => 0,
    };

    /// <summary>
    /// Playing cards subtract the copy already in the starting deck: after one take the deck holds
    /// two, and the result is 1.
    /// </summary>
    private static int Owned(int id, CardType kind) => kind switch
    {
        CardType.Joker => Battle.handJoker.Count(view => view.mjokerData.GetId() == id),
        CardType.Expand => Battle.expendItems.Count(view => view.mexpendData.GetId() == id),
        _ => CardManager.Instance.cardDatas.Count(card => card.card.Id == id) - 1,
    };

    /// <summary>
    /// Reads section 1 only, so it does not fit tests that play a level of section 2.
    /// </summary>
    private static byte[] SectionFile() => File.ReadAllBytes(Path.Combine(Saves.Store.Folder, "Section1.json"));
}
