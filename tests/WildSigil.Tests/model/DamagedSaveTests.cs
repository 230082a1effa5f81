/*
 * Writes a save file with a correct digest but a wrong value, or one that cannot be read, into a
 * test folder, then starts the managers on it and compares what they show with a short text. The
 * good trees, the edits made to them and the two tables of expected texts are indexed by the same
 * save keys, so a change to one usually needs a change to the others. Start must run before Shown
 * or PlayOn, because both read managers that it brings up. PlayOn then drives the paths a bad
 * record would break, which shows that the recovered state is usable as well as present.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine;

namespace WildSigil.Tests.Model;

/// <summary>
/// Save files that read whole (a correct digest) but are wrong, or that belong to another key, each met at start-up:
/// the game starts and plays on, the record comes from the backup or is the default, the fault is logged with its
/// key, and the damaged file is kept aside.
/// </summary>
public sealed class DamagedSaveTests
{
    /// <summary>
    /// Edits that turn a good tree into a faulty one, with the piece of log text that each must
    /// produce. Two entries with the same name would make ToDictionary throw. The cast in the empty
    /// joker case matters: it makes an array holding one null, where a bare null could be taken for
    /// the whole argument array. Entries that change a field go through Run or Field, while those
    /// that replace the whole value, such as play section 4, ignore their argument and return the
    /// new one.
    /// </summary>
    private static readonly Dictionary<string, Damage> Damages = new[]
    {
        new Damage("run without a hand list", "Section1", Run(run => run["handCard"] = null), "holds an empty entry"),
        new Damage("run with an empty joker entry", "Section1", Run(run => run["handJoker"] = new JsonArray((JsonNode?)null)), "holds an empty entry"),
        new Damage("run without seeds", "Section1", Run(run => run["seedDic"] = null), "seed list is missing"),
        new Damage("run with a short hand-type level array", "Section1", Run(run => run["shapeLevel"] = new JsonArray(1, 1, 1)), "wrong length"),
        new Damage("run without consumable counts", "Section1", Run(run => run["outExpendNums"] = null), "wrong length"),
        new Damage("run without limits", "Section1", Run(run => run["gameDataBase"] = null), "limit record is missing"),
        new Damage("run with a negative revive count", "Section1", Run(run => run["reviveCount"] = -1), "count is outside"),
        new Damage("run of another section", "Section1", Run(run => run["levelId"] = 2001), "not a level of this section"),
        new Damage("reward pack without its cards", "Section1", Run(run => run["rewardPack"] = new JsonObject { ["packIndex"] = 0, ["rewardCards"] = null }), "reward pack's card list"),
        new Damage("reward pack at a negative index", "Section1", Run(run => run["rewardPack"] = new JsonObject { ["packIndex"] = -1, ["rewardCards"] = new JsonArray() }), "reward pack's index"),
        new Damage("negative best round", "Section1", Field(record => record["maxRoundNum"] = -3), "negative"),
        new Damage("negative best score", "Section1", Field(record => record["maxScore"] = -1), "negative"),
        new Damage("no section record", "Section1", _ => null, "holds no record"),
        new Damage("token counts missing", CacheDefine.tokenSaveData, Field(record => record["tokenDic"] = null), "token counts are missing"),
        new Damage("an empty token count", CacheDefine.tokenSaveData, Field(record => record["tokenDic"]!["101"] = null), "empty entry"),
        new Damage("one-time list missing", CacheDefine.wildsigilDot, Field(record => record["list"] = null), "list is missing"),
        new Damage("finished guides missing", CacheDefine.guideSaveData, Field(record => record["finishId"] = null), "finishId is missing"),
        new Damage("play section 0", CacheDefine.curPlaySection, _ => 0, "outside 1..3"),
        new Damage("play section past the last", CacheDefine.curPlaySection, _ => 4, "outside 1..3"),
        new Damage("play section as text", CacheDefine.curPlaySection, _ => "2", "unreadable"),
        new Damage("highest section below 0", CacheDefine.curMaxSection, _ => -1, "outside 0..3"),
        new Damage("highest section past the last", CacheDefine.curMaxSection, _ => 9, "outside 0..3"),
    }.ToDictionary(damage => damage.Name);

    public static TheoryData<string, bool> Cases() => HandMadeSave.WithAndWithoutBackup(Damages.Keys);

    /// <summary>
    /// The theory passes names, not delegates, so a failing case is listed by its damage and looked
    /// up again here. The first start proves the recovery, the second that it lasts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_record_that_reads_but_is_wrong_is_set_aside_for_the_backup_or_the_default(string name, bool withBackup)
    {
        var damage = Damages[name];
        using var game = new GameTestContext();
        var folder = game.Folders.SaveFolder;
        // An edit that returns null, as for the missing section record, is written as the JSON
        // word null under a correct digest, so it fails on its content and not as an unreadable
        // file.
        var damaged = HandMadeSave.Envelope(damage.Key, damage.Apply(GoodTree(damage.Key))?.ToJsonString() ?? "null");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(MainFile(game, damage.Key), damaged);
        if (withBackup)
        {
            // The backup comes from a new good tree, so the edit made for the main file cannot
            // leak into it.
            HandMadeSave.Write(folder, damage.Key, GoodTree(damage.Key)!.ToJsonString(), ".bak");
        }

        var expected = withBackup ? GoodShown[damage.Key] : DefaultShown[damage.Key];

        Start();
        Assert.Equal(expected, Shown(damage.Key));
        // One error line must hold both the key and the fault; two separate lines would not do.
        // The whole log becomes the failure message.
        Assert.True(game.LogLines.Lines.Any(l => l.Level == LogLevel.Error && l.Message.Contains($"Save '{damage.Key}'", StringComparison.Ordinal) && l.Message.Contains(damage.Logged, StringComparison.Ordinal)), string.Join('\n', game.LogLines.Lines));
        // The kept copy must match the damaged file byte for byte, so it is still evidence of what
        // was found.
        Assert.Equal(damaged, File.ReadAllBytes(MainFile(game, damage.Key) + ".corrupt"));

        game.Restart();
        // Cleared before the second start, so an error left from the first cannot fail the check
        // below. From here an error would mean that the damaged file was met again.
        game.LogLines.Clear();
        Start();
        Assert.Equal(expected, Shown(damage.Key));
        Assert.DoesNotContain(game.LogLines.Lines, l => l.Level == LogLevel.Error);
        PlayOn(game);
    }

    /// <summary>
    /// The copied file has a digest that fits its own content, but it names Section2, so the key
    /// has to be compared with the file it was found under. Section 1 falls back to its default
    /// while section 2 still loads its best round of 3.
    /// </summary>
    [Fact]
    public void A_file_copied_over_another_keys_file_counts_as_damaged()
    {
        using var game = new GameTestContext();
        HandMadeSave.Write(game.Folders.SaveFolder, "Section2", new JsonObject { ["maxRoundNum"] = 3, ["maxScore"] = 9, ["unLock"] = true }.ToJsonString());
        File.Copy(MainFile(game, "Section2"), MainFile(game, "Section1"));

        Start();

        Assert.Equal(DefaultShown["Section1"], Shown("Section1"));
        Assert.True(game.LogLines.Contains("another key"));
        Assert.Equal(3, LevelManager.Instance.GetSectionData(2)!.levelSaveData.maxRoundNum);
    }

    [Fact]
    public void A_file_written_before_keys_were_bound_still_loads()
    {
        using var game = new GameTestContext();
        Directory.CreateDirectory(game.Folders.SaveFolder);
        // Without binding, the envelope has no key field and its digest covers the value alone.
        // Such a file must load as good and must not be set aside.
        File.WriteAllBytes(MainFile(game, "Section1"), HandMadeSave.Envelope("Section1", GoodTree("Section1")!.ToJsonString(), bindKey: false));

        Start();

        Assert.Equal(GoodShown["Section1"], Shown("Section1"));
        PlayOn(game);
        Assert.False(File.Exists(MainFile(game, "Section1") + ".corrupt"));
    }

    [Fact]
    public void A_read_error_at_start_up_keeps_the_files_and_plays_on_from_the_defaults_without_saving_over_them()
    {
        using var game = new GameTestContext();
        Directory.CreateDirectory(game.Folders.SaveFolder);
        string[] keys = ["Section1", CacheDefine.curPlaySection, CacheDefine.tokenSaveData];
        foreach (var key in keys)
        {
            // On Linux this link opens, but reading from its start fails with an I/O error because
            // nothing is mapped at address 0. That gives a read error, as distinct from a missing
            // file or a damaged one.
            File.CreateSymbolicLink(MainFile(game, key), "/proc/self/mem");
        }

        Start();
        Assert.Equal([DefaultShown["Section1"], DefaultShown[CacheDefine.curPlaySection], DefaultShown[CacheDefine.tokenSaveData]], keys.Select(Shown));
        PlayOn(game);

        // If a save had replaced the file, the link would be gone, so an unchanged target shows
        // that nothing was written over it.
        Assert.All(keys, key => Assert.Equal("/proc/self/mem", new FileInfo(MainFile(game, key)).LinkTarget));
        Assert.All(keys, key => Assert.True(game.LogLines.Contains($"Save '{key}': not written"), key));
        // Holding back is per key: section 2 had no read error, so it is still saved.
        Assert.True(File.Exists(MainFile(game, "Section2")));
    }

    /// <summary>
    /// What Shown gives for the values in GoodTree: 40 of token 101 reads as gold 40, for instance.
    /// Change the two together.
    /// </summary>
    private static readonly Dictionary<string, string> GoodShown = new()
    {
        ["Section1"] = "best round 2, run at 1002",
        [CacheDefine.tokenSaveData] = "gold 40",
        [CacheDefine.wildsigilDot] = "sent 1",
        [CacheDefine.guideSaveData] = "teach 7",
        [CacheDefine.curPlaySection] = "play 2",
        [CacheDefine.curMaxSection] = "highest 1",
    };

    /// <summary>
    /// What Shown gives when neither the file nor a backup can be used. The defaults are not all
    /// zero: the play section starts at 1, the lowest value its range 1..3 allows, and the guide at
    /// 2.
    /// </summary>
    private static readonly Dictionary<string, string> DefaultShown = new()
    {
        ["Section1"] = "best round 0, run at none",
        [CacheDefine.tokenSaveData] = "gold 0",
        [CacheDefine.wildsigilDot] = "sent ",
        [CacheDefine.guideSaveData] = "teach 2",
        [CacheDefine.curPlaySection] = "play 1",
        [CacheDefine.curMaxSection] = "highest 0",
    };

    private static string MainFile(GameTestContext game, string key) => Path.Combine(game.Folders.SaveFolder, key + ".json");

    /// <summary>
    /// Serializes a new tree on each call, so a caller may edit the result freely. The last arm
    /// serves the highest section, and would also give 1 for a key missing from the switch. A new
    /// key therefore needs its own arm here and in Shown.
    /// </summary>
    private static JsonNode? GoodTree(string key)
    {
        var run = SaveBootstrapTests.FullRun();
        run.levelId = 1002;
        return key switch
        {
            "Section1" => HandMadeSave.Tree(new LevelSaveData { maxRoundNum = 2, maxScore = 640, unLock = true, gamePropertySaveData = run }),
            CacheDefine.tokenSaveData => HandMadeSave.Tree(new TokenSaveData { tokenDic = { [101] = new TokenSaveNum { Id = 101, Num = 40 } } }),
            CacheDefine.wildsigilDot => HandMadeSave.Tree(new WildsigilDotSaveData { list = [1] }),
            CacheDefine.guideSaveData => HandMadeSave.Tree(new GuideSaveData { teachId = 7 }),
            CacheDefine.curPlaySection => 2,
            _ => 1,
        };
    }

    /// <summary>
    /// Reads the state through the managers the game uses, apart from the guide, which is loaded
    /// from the store by its key. Section 1 is fetched whatever the key, so the sections must have
    /// loaded even when another record is under test.
    /// </summary>
    private static string Shown(string key)
    {
        var sections = LevelManager.Instance;
        var first = sections.GetSectionData(1)!.levelSaveData;
        return key switch
        {
            "Section1" => $"best round {Text(first.maxRoundNum)}, run at {first.gamePropertySaveData?.levelId.ToString(CultureInfo.InvariantCulture) ?? "none"}",
            CacheDefine.tokenSaveData => "gold " + Text(TokenManager.Instance.GetTokenNum(101)),
            CacheDefine.wildsigilDot => "sent " + string.Join(',', DataSaveManager.Instance.wildsigilDotSaveData.list),
            CacheDefine.guideSaveData => "teach " + Text(Saves.Load<GuideSaveData>(key)!.teachId),
            CacheDefine.curPlaySection => "play " + Text(sections.GetPlaySection),
            _ => "highest " + Text(sections.GetMaxSection),
        };
    }

    /// <summary>
    /// Init comes first, then the two managers are touched so that they exist before anything is
    /// asserted or cleared from the log.
    /// </summary>
    private static void Start()
    {
        DataSaveManager.Instance.Init();
        _ = LevelManager.Instance;
        _ = TokenManager.Instance;
    }

    // What touched the faulty parts before: the token counts, the one-time event, a continued run and its snapshot.
    private static void PlayOn(GameTestContext game)
    {
        TokenManager.Instance.AmendToken(102, -1, false);
        WildsigilEvent.SendLevelOnlyFinish(2);
        var first = LevelManager.Instance.GetSectionData(1)!;
        var run = GamePropertyDataManager.Instance;
        // Taken before InitData, since it picks the way the run is opened as well as the level
        // expected below: 2 for hand type 13 in the saved run, 1 in a new one.
        var continued = first.levelSaveData.gamePropertySaveData is not null;
        run.InitData(continued ? LevelOpenType.Continue : LevelOpenType.New, first.levelConfig.LevelId);
        Assert.Equal(continued ? 2 : 1, run.GetShapeLevel(13));
        run.GetMaxOutNum();
        // Saved while the run is still open; the Quit that follows closes it, and the two frames
        // let the host move on afterwards.
        run.SaveCache(LevelSaveDataType.Save);
        run.InitData(LevelOpenType.Quit, 0);
        game.Host.StepFrames(2);
    }

    /// <summary>
    /// Narrows an edit to the saved run inside a section record, so it suits Section1 alone; the
    /// other good trees have no such entry.
    /// </summary>
    private static Func<JsonNode?, JsonNode?> Run(Action<JsonNode> change) => Field(record => change(record["gamePropertySaveData"]!));

    /// <summary>
    /// Changes the record in place and returns the same node. It needs a record that is present and
    /// has fields, so a bare number must be replaced by a lambda of its own.
    /// </summary>
    private static Func<JsonNode?, JsonNode?> Field(Action<JsonNode> change) => record =>
    {
        change(record!);
        return record;
    };

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Logged is a fragment to be found within the message, not the full message.
    /// </summary>
    private sealed record Damage(string Name, string Key, Func<JsonNode?, JsonNode?> Apply, string Logged);
}
