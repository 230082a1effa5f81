/*
 * Serializes each record once through reflection and once through the generated GameJsonTypes,
 * then compares the texts. A played run supplies the large section record, while the small records
 * are built by hand. Both tests end in AssertSameAsReflection, which holds the actual checks.
 */
using System.Text.Json;
using Engine;
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Core;

/// <summary>
/// The natively compiled game reads and writes its records only through the descriptions generated at build time:
/// they must write exactly what reflection writes (so saves made before still read, whole) and read it back whole.
/// </summary>
public sealed class GameJsonTypesTests : IDisposable
{
    /// <summary>
    /// System.Text.Json skips public fields unless told otherwise; without IncludeFields the
    /// reference text would lack the records' field data.
    /// </summary>
    private static readonly JsonSerializerOptions Reflection = new() { IncludeFields = true };

    private readonly ContinueFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_section_with_a_run_on_its_reward_screen_writes_and_reads_as_reflection_does()
    {
        game.Open(1003);
        game.WinLevel();
        game.OpenRewards();
        var section = Saves.Load<LevelSaveData>(CacheDefine.Section + "1")!;
        // These two checks make sure the save really holds a reward pack and deck cards; otherwise
        // the comparison could pass without covering those nested types.
        Assert.NotNull(section.gamePropertySaveData?.rewardPack);
        Assert.NotEmpty(section.gamePropertySaveData.decksCard);

        AssertSameAsReflection(section, GameJsonTypes.Default.LevelSaveData);
    }

    [Fact]
    public void The_small_records_and_the_timing_export_write_and_read_as_reflection_does()
    {
        AssertSameAsReflection(new GuideSaveData { finishId = [3, 4], teachId = 5 }, GameJsonTypes.Default.GuideSaveData);
        AssertSameAsReflection(new WildsigilDotSaveData { list = [1, 2] }, GameJsonTypes.Default.WildsigilDotSaveData);
        AssertSameAsReflection(
            new TokenSaveData { staminaTimeStamp = 1_700_000_000_123, tokenDic = new() { [1] = new TokenSaveNum { Id = 1, Num = 7 } } },
            GameJsonTypes.Default.TokenSaveData);
        AssertSameAsReflection(new AnimSpeedConfig { getCardSpeed = 0.25f }, GameJsonTypes.Default.AnimSpeedConfig);
    }

    private static void AssertSameAsReflection<T>(T record, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> generated)
    {
        var reflected = JsonSerializer.Serialize(record, Reflection);
        Assert.Equal(reflected, JsonSerializer.Serialize(record, generated));
        // Reads with the generated description and writes with reflection again, so a member that
        // the generated reader drops shows up as a difference in text. Comparing texts needs no
        // Equals on the records.
        Assert.Equal(reflected, JsonSerializer.Serialize(JsonSerializer.Deserialize(reflected, generated), Reflection));
    }
}
