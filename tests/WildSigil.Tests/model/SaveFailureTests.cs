/*
 * Makes one key's save fail by putting a directory where its temporary file should go, then
 * removes it and checks that a later save of another key writes the kept value too. SavePoints
 * pairs each caller with its key, Change makes the caller save, and Expected and Reloaded give the
 * value before and after a restart as text. A new save point needs an entry or a case in each of
 * them.
 */
using Engine;

namespace WildSigil.Tests.Model;

/// <summary>
/// A save that cannot be written, from each caller that saves: logged once with its key, kept as the key's value,
/// and written at the next save point once the disk takes it.
/// </summary>
public sealed class SaveFailureTests
{
    public static TheoryData<string, string> SavePoints() => new()
    {
        { "run snapshot", "Section1" },
        { "play section", CacheDefine.curPlaySection },
        { "highest section", CacheDefine.curMaxSection },
        { "token change", CacheDefine.tokenSaveData },
        { "one-time list", CacheDefine.wildsigilDot },
    };

    [Theory]
    [MemberData(nameof(SavePoints))]
    public void A_failed_save_is_logged_once_and_written_at_the_next_save_point(string savePoint, string key)
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1001);
        var blocker = Path.Combine(game.Folders.SaveFolder, key + ".json.tmp");
        // Holds the file as it was before the failure, to show that failed saves leave the old
        // content whole.
        var before = OnDisk(game, key);
        Directory.CreateDirectory(blocker);
        // Drops the lines from opening the level, so the single error counted below can only come
        // from the two changes.
        game.LogLines.Clear();

        Change(savePoint, run, 1);
        // A second failing save shows that the error is logged once per key and not per attempt,
        // and that the newest value is the one kept.
        Change(savePoint, run, 2);

        var error = Assert.Single(game.LogLines.Lines, line => line.Level == LogLevel.Error);
        Assert.Contains($"Save '{key}'", error.Message, StringComparison.Ordinal);
        Assert.Equal(before, OnDisk(game, key));
        Assert.Equal([key], Saves.Store.UnwrittenKeys);

        Directory.Delete(blocker);
        NextSavePoint(key);

        Assert.Empty(Saves.Store.UnwrittenKeys);
        Assert.NotEqual(before, OnDisk(game, key));
        Assert.True(game.LogLines.Contains($"Save '{key}': ") && game.LogLines.Contains("written again"));
        game.Restart();
        Assert.Equal(Expected(savePoint), Reloaded(key));
    }

    [Fact]
    public void A_default_the_bootstrap_cannot_write_is_written_at_the_next_save_point()
    {
        using var game = new GameTestContext();
        var blocker = Path.Combine(game.Folders.SaveFolder, CacheDefine.curPlaySection + ".json.tmp");
        Directory.CreateDirectory(blocker);

        // Init reports the failed write and carries on, and the default of 1 can still be loaded
        // from memory.
        DataSaveManager.Instance.Init();

        Assert.Single(game.LogLines.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("Save 'curPlaySection'", StringComparison.Ordinal));
        Assert.Equal(1, Saves.Load<int>(CacheDefine.curPlaySection));
        Directory.Delete(blocker);
        TokenManager.Instance.SaveCache();
        // Init is not called again after the restart, so the 1 read below comes from disk and not
        // from a default written anew.
        game.Restart();
        Assert.Equal(1, Saves.Load<int>(CacheDefine.curPlaySection));
    }

    private static void Change(string savePoint, GamePropertyDataManager run, int amount)
    {
        switch (savePoint)
        {
            case "run snapshot":
                // SetStartScore adds to the score, so the amounts 1 and 2 end as 3. It changes
                // only memory, and SaveCache is what reaches the store.
                run.SetStartScore(amount);
                run.SaveCache(LevelSaveDataType.Save);
                break;
            case "play section":
                LevelManager.Instance.GetPlaySection = 1 + amount;
                break;
            case "highest section":
                LevelManager.Instance.GetMaxSection = amount;
                break;
            case "token change":
                TokenManager.Instance.AmendToken(101, amount, false);
                break;
            default:
                WildsigilEvent.SendLevelOnlyFinish(amount);
                break;
        }
    }

    /// <summary>
    /// These are the results of both changes, 1 and then 2: scores and tokens add up to 3, the
    /// sections keep the last value set (1 + 2 = 3 and 2), and the list holds both entries.
    /// </summary>
    private static string Expected(string savePoint) => savePoint switch
    {
        "run snapshot" => "3",
        "play section" => "3",
        "highest section" => "2",
        "token change" => "3",
        _ => "1,2",
    };

    private static string Reloaded(string key)
    {
        // After the restart the managers have to be filled from the store before their values are
        // read.
        DataSaveManager.Instance.Init();
        return key switch
        {
            "Section1" => LevelManager.Instance.GetSectionData(1)!.levelSaveData.gamePropertySaveData!.score.ToString(System.Globalization.CultureInfo.InvariantCulture),
            CacheDefine.curPlaySection => LevelManager.Instance.GetPlaySection.ToString(System.Globalization.CultureInfo.InvariantCulture),
            CacheDefine.curMaxSection => LevelManager.Instance.GetMaxSection.ToString(System.Globalization.CultureInfo.InvariantCulture),
            CacheDefine.tokenSaveData => TokenManager.Instance.GetTokenNum(101).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => string.Join(',', DataSaveManager.Instance.wildsigilDotSaveData.list),
        };
    }

    // Another key's save: the first moment the store writes again.
    private static void NextSavePoint(string failedKey)
    {
        // When the token record is the one that failed, saving it again would only retry the same
        // key, so a section value is saved in its place.
        if (failedKey == CacheDefine.tokenSaveData)
        {
            LevelManager.Instance.GetMaxSection = 0;
        }
        else
        {
            TokenManager.Instance.SaveCache();
        }
    }

    private static byte[] OnDisk(GameTestContext game, string key)
    {
        var path = Path.Combine(game.Folders.SaveFolder, key + ".json");
        // A missing file reads as empty bytes, so the comparisons before and after also work for a
        // key that has never been written.
        return File.Exists(path) ? File.ReadAllBytes(path) : [];
    }
}
