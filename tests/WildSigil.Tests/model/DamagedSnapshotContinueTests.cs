/*
 * Plays a real run far enough to be saved, spoils the snapshot on disk under a new correct digest,
 * and continues it from the main menu after a restart. The session must be restarted before the
 * file is edited and again afterwards, so that the menu meets the edited file with nothing left in
 * memory. The checks go from the logged refusal to the opened battle and end with one played hand,
 * which shows that the table really accepts input.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.UI;
using RunSimulator;

namespace WildSigil.Tests.Model;

/// <summary>
/// A section's saved run damaged in a way the file itself cannot show (the digest is right), met by the main menu's
/// Continue in a new process: the record is refused and logged, the backup's run continues (or, without one, the
/// section starts afresh), input is never left locked, and the player plays on.
/// </summary>
public sealed class DamagedSnapshotContinueTests
{
    private const string Key = "Section1";

    /// <summary>
    /// Faults of range, not of shape: the fields are present and of the right type, so the record
    /// parses and is caught by the checks on its values. The int.MaxValue entries cover counters
    /// that would overflow on the next increment.
    /// </summary>
    private static readonly Dictionary<string, (Action<JsonNode> Apply, string Logged)> Damages = new()
    {
        ["negative hand size"] = (run => run["gameDataBase"]!["handMaxCount"] = -3, "a limit is outside"),
        ["negative default joker slots"] = (run => run["defaultGameDataBase"]!["jokerMaxCount"] = -1, "a limit is outside"),
        ["negative consumable slots"] = (run => run["gameDataBase"]!["expendMaxCount"] = -2, "a limit is outside"),
        ["negative default hands"] = (run => run["defaultGameDataBase"]!["playRount"] = -1, "a limit is outside"),
        ["negative hands left"] = (run => run["gameDataBase"]!["playRount"] = -1, "a limit is outside"),
        ["negative discards left"] = (run => run["gameDataBase"]!["discardRount"] = -4, "a limit is outside"),
        ["hand size at the top of the counter"] = (run => run["defaultGameDataBase"]!["handMaxCount"] = int.MaxValue, "a limit is outside"),
        ["plays at the top of the counter"] = (run => run["playHandNum"] = int.MaxValue, "a count is outside"),
        ["reward pack past the level's packs"] = (run =>
        {
            run["isLevelReward"] = true;
            // The card list is empty but not null and the index is not negative, so it is the
            // comparison with the level's own packs that must refuse it.
            run["rewardPack"] = new JsonObject { ["packIndex"] = 4, ["getCount"] = 1, ["maxCount"] = 3, ["rewardCards"] = new JsonArray() };
        }, "the reward pack's index 4 is not one of the level's"),
    };

    public static TheoryData<string, bool> Cases() => HandMadeSave.WithAndWithoutBackup(Damages.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_refused_snapshot_continues_from_the_backup_or_starts_afresh_with_input_free_and_play_going_on(string damage, bool withBackup)
    {
        using var game = new ContinueFixture();
        game.Open(1001);
        var good = ContinueFixture.Saved()!;
        var handBefore = good.handCard.Select(card => card.id).ToList();
        game.Session.Restart();
        var folder = Saves.Store.Folder;
        var file = Path.Combine(folder, Key + ".json");
        var record = SavedRecord(file);
        // Edits a clone, because the untouched record is written as the backup further down.
        var damaged = record.DeepClone();
        Damages[damage].Apply(damaged["gamePropertySaveData"]!);
        File.WriteAllBytes(file, HandMadeSave.Envelope(Key, damaged.ToJsonString()));
        // Removes a backup the store may have left while the level was open; otherwise the case
        // without a backup could recover from it. Deleting a file that does not exist does not
        // throw.
        File.Delete(file + ".bak");
        if (withBackup)
        {
            HandMadeSave.Write(folder, Key, record.ToJsonString(), ".bak");
        }

        // Cleared before the restart, so the refusal found below comes from loading the damaged
        // file.
        game.Session.Errors.Clear();
        game.Session.Restart();
        UIManager.Instance.GetWindow<Panel_Main>(false, false)!.StartBattle();
        Assert.True(game.Session.Settle());

        Assert.Contains(game.Session.Errors.Lines, line =>
            line.Contains("Save '" + Key + "'", StringComparison.Ordinal) && line.Contains(Damages[damage].Logged, StringComparison.Ordinal));
        Assert.Equal(0, ContinueFixture.Battle.DisableClickCount);
        Assert.True(HeadlessSession.IsShown<Panel_Battle>());
        Assert.True(ContinueFixture.Battle.IsOpen);
        var run = ContinueFixture.Run.gameMainData;
        Assert.Equal(1001, run.levelId);
        // Bounds wide enough for a backup or a fresh start, yet they shut out both the negative
        // values and int.MaxValue.
        Assert.InRange(run.gameDataBase.playRount, 1, 100);
        Assert.InRange(run.gameDataBase.handMaxCount, 1, 100);
        if (withBackup)
        {
            // Compares ids in order, so the backup's hand must come back card for card and not be
            // dealt again.
            Assert.Equal(handBefore, ContinueFixture.Battle.handCard.Select(view => view.cardData.card.Id));
        }

        // Read before the play, which uses one up: 4 hands left would become 3. The count of
        // played hands goes from 0 to 1 with or without a backup, since the snapshot was taken
        // before any play.
        var hands = run.gameDataBase.playRount;
        TableDriver.Select(ContinueFixture.Battle.handCard[0]);
        Assert.True(game.Table.Play());
        Assert.Equal(hands - 1, ContinueFixture.Run.GetPlayHandNum());
        Assert.Equal(1, ContinueFixture.Run.gameMainData.playHandNum);
        Assert.Equal(0, ContinueFixture.Battle.DisableClickCount);
    }

    /// <summary>
    /// Takes the value out of the envelope and drops the digest, which Envelope works out again for
    /// the edited text.
    /// </summary>
    private static JsonNode SavedRecord(string file) => JsonNode.Parse(File.ReadAllText(file))!["value"]!;
}
