/*
 * Checks that the global settings read and write the preferences store with the right defaults,
 * limits and switch values. Tests either go through the properties of GlobalDataManager or write
 * raw values with Prefs, which bypasses the setters and shows what the getters do with them. The
 * last two tests cover a restart and the start-up call.
 */
using Engine;

namespace WildSigil.Tests.Model;

public sealed class SettingsTests
{
    [Fact]
    public void An_empty_preferences_store_reads_as_the_defaults()
    {
        using var game = new GameTestContext();
        var settings = GlobalDataManager.Instance;

        Assert.Equal((true, true, false), (settings.bgMusic, settings.effectMusic, settings.shake));
        // The order of these three checks matters: the key is absent at first, and reading the
        // property stores 0, so GetInt then returns 0 instead of its fallback -1.
        Assert.False(Prefs.HasKey("gameSpeedIndex"));
        Assert.Equal(0, settings.gameSpeedIndex);
        Assert.Equal(0, Prefs.GetInt("gameSpeedIndex", -1));
        Assert.Equal(1f, settings.GetGameSpeed());
        Assert.Equal(0, settings.isNeedRating);
        Assert.Null(settings.UserName);
    }

    /// <summary>
    /// The setter clamps before storing: -1 is written as 0 and 7 as 4, the last of the five
    /// factors.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1f)]
    [InlineData(0, 0, 1f)]
    [InlineData(1, 1, 1.5f)]
    [InlineData(2, 2, 2f)]
    [InlineData(3, 3, 3f)]
    [InlineData(4, 4, 4f)]
    [InlineData(7, 4, 4f)]
    public void The_game_speed_index_is_clamped_to_the_five_factors(int written, int stored, float factor)
    {
        using var game = new GameTestContext();

        GlobalDataManager.Instance.gameSpeedIndex = written;

        Assert.Equal(stored, Prefs.GetInt("gameSpeedIndex", -1));
        Assert.Equal(factor, GlobalDataManager.Instance.GetGameSpeed());
    }

    [Fact]
    public void An_index_stored_out_of_range_by_another_tool_still_gives_a_factor()
    {
        using var game = new GameTestContext();
        // Written past the setter, 9 is out of range in the store, so the reading side has to
        // clamp it to index 4.
        Prefs.SetInt("gameSpeedIndex", 9);

        Assert.Equal(4f, GlobalDataManager.Instance.GetGameSpeed());
    }

    /// <summary>
    /// Only 1 means on; 0 and 2 both read as off, so the value cannot be treated as "non-zero is
    /// true".
    /// </summary>
    [Theory]
    [InlineData("BgMusic", 2, false)]
    [InlineData("BgMusic", 1, true)]
    [InlineData("EffectMusic", 0, false)]
    [InlineData("shake", 2, false)]
    [InlineData("shake", 1, true)]
    public void Switches_are_on_only_for_a_stored_one(string key, int stored, bool on)
    {
        using var game = new GameTestContext();
        Prefs.SetInt(key, stored);
        var settings = GlobalDataManager.Instance;

        Assert.Equal(on, key switch { "BgMusic" => settings.bgMusic, "EffectMusic" => settings.effectMusic, _ => settings.shake });
    }

    [Fact]
    public void Settings_persist_across_a_restart()
    {
        using var game = new GameTestContext();
        var settings = GlobalDataManager.Instance;
        settings.bgMusic = false;
        settings.shake = true;
        settings.gameSpeedIndex = 3;
        settings.isNeedRating = 1;
        settings.UserName = "Ada";
        // Read before the restart, so that an id made on first use is already stored and must come
        // back unchanged.
        var id = settings.UserID;

        game.Restart();
        // The instance is fetched again, since the old reference would only show values still in
        // memory.
        settings = GlobalDataManager.Instance;

        Assert.Equal((false, true, true, 3, 1, "Ada"), (settings.bgMusic, settings.effectMusic, settings.shake, settings.gameSpeedIndex, settings.isNeedRating, settings.UserName));
        Assert.Equal(id, settings.UserID);
        Assert.True(Guid.TryParseExact(id, "D", out _));
    }

    [Fact]
    public void The_start_up_bootstraps_the_save_store_and_starts_the_analytics_sink()
    {
        using var game = new GameTestContext();

        GlobalDataManager.Instance.Init();
        // Two frames let the analytics start finish and record its single "SDK" event.
        game.Host.StepFrames(2);

        Assert.True(Saves.KeyExists<TokenSaveData>(CacheDefine.tokenSaveData));
        Assert.Equal("SDK", Assert.Single(AnalyticsSdk.Recorded).Name);
    }
}
