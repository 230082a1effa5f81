/*
 * Each test plays one or two game processes over the same root folder, one StartupRun per process.
 * PlayFirstProcess leaves real save files behind, the test then spoils one on disk, and a second
 * run has to start from what is there. UserFiles takes a snapshot before the damage and another
 * after the second run, and the two are compared byte by byte. The first run must be disposed
 * before the files are touched, and the folder belongs to the test, which deletes it at the end.
 */
using Engine;
using Game.UI;

namespace WildSigil.Tests.Appframe.Startup;

/// <summary>
/// A returning player's user files, one of them damaged, met by the real start-up of the next process: the game
/// reaches its first screen, every other file keeps its bytes, the damaged one is set aside beside its place with its
/// bytes, and an error in the log names it.
/// </summary>
public sealed class DamagedUserFilesTests : IDisposable
{
    /// <summary>
    /// Differs from 0, the value read when the preferences are lost, so a kept setting can be told
    /// from a lost one.
    /// </summary>
    private const int GameSpeedIndex = 2;
    private const int TokenId = 101;
    /// <summary>
    /// Must not be zero, or the count after a lost token file would equal the count after a kept
    /// one.
    /// </summary>
    private const int TokensAdded = 7;
    private const string EventsLog = "data/analytics/events.jsonl";

    private readonly string root = Path.Combine(Path.GetTempPath(), "wild-sigil-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Seven files with four kinds of damage and two cases for the events log make 30. The log has
    /// no "empty" case because an empty log counts as whole.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        string[] files =
        [
            "config/preferences.json", "data/save/Section1.json", "data/save/tokenSaveData.json", "data/save/guideSaveData.json",
            "data/save/curPlaySection.json", "data/save/curMaxSection.json", "data/save/wildsigilDot.json",
        ];
        var cases = new TheoryData<string, string>();
        foreach (var file in files)
        {
            foreach (var damage in new[] { "truncated", "garbage", "wrong key", "empty" })
            {
                cases.Add(file, damage);
            }
        }

        cases.Add(EventsLog, "truncated");
        cases.Add(EventsLog, "garbage");
        return cases;
    }

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_keeps_the_other_files_sets_the_damaged_one_aside_and_logs_it(string file, string damage)
    {
        var (tokensAtStart, tokens) = PlayFirstProcess();
        var target = Path.Combine(root, file);
        // Taken before the damage is written, because Damage and the final comparison both need
        // the good bytes.
        var before = UserFiles();
        var damaged = Damage(before, file, damage);
        File.WriteAllBytes(target, damaged);

        using (var run = new StartupRun(root: root))
        {
            run.RunToEnd();
            Assert.Empty(run.Failures);
            Assert.NotEqual(0, run.ShownAtFrame);
            // The error has to hold the full path of the damaged file, not just its name.
            Assert.Contains(run.Game.Logs.Lines, line => line.Level == LogLevel.Error && line.Message.Contains(target, StringComparison.Ordinal));
            // Each of these three checks expects the fallback value only when its own file was
            // damaged, and the first process's value in every other case. Damage to one file must
            // not cost the player another.
            Assert.Equal(file == "config/preferences.json" ? 0 : GameSpeedIndex, Prefs.GetInt("gameSpeedIndex"));
            Assert.Equal(file == "data/save/tokenSaveData.json" ? tokensAtStart : tokens, TokenManager.Instance.GetTokenNum(TokenId));
            // A lost section save shows either as no section or as a section without saved
            // properties; both make the left side false.
            Assert.Equal(file != "data/save/Section1.json", LevelManager.Instance.GetSectionData(1)?.levelSaveData.gamePropertySaveData is not null);
        }

        var after = UserFiles();
        // The copy set aside must equal the damaged bytes exactly, so nothing may trim or rewrite
        // them on the way.
        Assert.Equal(damaged, after[file + ".corrupt"]);
        // The damaged file is left out here because its bytes were checked above under the
        // .corrupt name.
        foreach (var (other, bytes) in before.Where(entry => entry.Key != file))
        {
            // The events log grows by the events of the second start.
            Assert.True(after.TryGetValue(other, out var kept) && kept.AsSpan().StartsWith(bytes) && (kept.Length == bytes.Length || other == EventsLog),
                other + " was not kept as it was");
        }
    }

    [Fact]
    public void A_cut_last_event_leaves_the_whole_events_in_the_log_and_new_events_on_lines_of_their_own()
    {
        _ = PlayFirstProcess();
        var events = Path.Combine(root, EventsLog);
        var whole = File.ReadAllLines(events);
        // Half an event with no line break after it, as left by a process that ended in the middle
        // of a write. A plain append would continue on this same line.
        File.AppendAllText(events, "{\"event\":\"s_card_sh");

        using (var run = new StartupRun(root: root))
        {
            run.RunToEnd();
            Assert.Empty(run.Failures);
        }

        var lines = File.ReadAllLines(events);
        // The events written before the cut must still come first, unchanged and in order.
        Assert.Equal(whole, lines.Take(whole.Length));
        Assert.True(lines.Length > whole.Length, "the second start logged no event");
        Assert.All(lines, static line => Assert.StartsWith("{\"event\":", line, StringComparison.Ordinal));
        // The cut piece is not thrown away: the set-aside file ends with it.
        Assert.EndsWith("{\"event\":\"s_card_sh", File.ReadAllText(events + ".corrupt"), StringComparison.Ordinal);
    }

    /// <summary>
    /// No events at all, or a last event closed by its line break, is not damage: the check returns
    /// false, changes nothing and makes no .corrupt file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"event\":\"SDK\",\"params\":{}}\n")]
    public void A_whole_or_empty_events_log_is_left_where_it_is(string content)
    {
        var folders = UserFolders.Under(root);
        var events = Path.Combine(folders.DataFolder, "analytics", "events.jsonl");
        Directory.CreateDirectory(Path.GetDirectoryName(events)!);
        File.WriteAllText(events, content);

        Assert.False(AnalyticsLogCheck.RepairIfDamaged(events));
        Assert.Equal(content, File.ReadAllText(events));
        Assert.False(File.Exists(events + ".corrupt"));
    }

    /// <summary>
    /// A player past the tutorial changes a setting, gains tokens and starts a run, then the process ends; the token
    /// count a new player starts with, and the player's.
    /// </summary>
    private (int AtStart, int Now) PlayFirstProcess()
    {
        int atStart, now;
        using (var run = new StartupRun(root: root))
        {
            // StartupRun saves no tutorial progress when it is given a root, so it is written
            // here, before the first step can read it.
            Saves.Save(CacheDefine.guideSaveData, new GuideSaveData { finishId = [2, 3, 4, 5, 6, 7, 9], teachId = 4 });
            run.RunToEnd();
            Assert.NotEqual(0, run.ShownAtFrame);
            Prefs.SetInt("gameSpeedIndex", GameSpeedIndex);
            // Read before the tokens are added: this is the count the second start falls back to
            // when the token file is lost.
            atStart = TokenManager.Instance.GetTokenNum(TokenId);
            TokenManager.Instance.AmendToken(TokenId, TokensAdded, false);
            now = TokenManager.Instance.GetTokenNum(TokenId);
            UIManager.Instance.GetWindow<Panel_Main>(false, false)!.StartBattle();
            run.Game.Host.RunUntil(static () => BattleManager.Instance.IsOpen && BattleManager.Instance.DisableClickCount <= 0, 3000);
            // Makes sure the run really was saved; without this, the later check on Section1.json
            // could not tell lost data from data never written.
            Assert.NotNull(Saves.Load<LevelSaveData>(CacheDefine.Section + "1")?.gamePropertySaveData);
        }

        // With the backups gone, the second start has only the files themselves to read, and the
        // snapshots do not list any backup from the first process.
        foreach (var backup in Directory.GetFiles(root, "*.bak", SearchOption.AllDirectories))
        {
            File.Delete(backup);
        }

        return (atStart, now);
    }

    /// <summary>The user files by their path below the root; the log is the game's own and left out.</summary>
    private Dictionary<string, byte[]> UserFiles() =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Where(static path => !path.Contains("/logs/", StringComparison.Ordinal))
            .ToDictionary(path => Path.GetRelativePath(root, path), File.ReadAllBytes);

    /// <summary>
    /// Truncation keeps the first half, rounded down. Garbage keeps the length but fills it with a
    /// fixed pattern that wraps at 256 (7, 138, 13 and so on), so every run sees the same bytes.
    /// "Wrong key" is an intact file stored under another file's name: curMaxSection.json gets the
    /// bytes of curPlaySection.json, and all others get those of curMaxSection.json.
    /// </summary>
    private static byte[] Damage(Dictionary<string, byte[]> files, string file, string damage)
    {
        var good = files[file];
        return damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "garbage" => [.. Enumerable.Range(0, good.Length).Select(static i => (byte)((i * 131) + 7))],
            "wrong key" => files[file == "data/save/curMaxSection.json" ? "data/save/curPlaySection.json" : "data/save/curMaxSection.json"],
            "empty" => [],
            _ => throw new ArgumentException("no such damage: " + damage, nameof(damage)),
        };
    }
}
