/*
 * Saves two generations of a record, so that the main file holds the second and the .bak file the
 * first, then flips one bit in each byte of the main file in turn and loads it through a new
 * store. The load must succeed and yield generation 1: generation 2 would mean the damage went
 * unnoticed, and a failed load that the backup was not used. Generation builds both the record to
 * save and the expected one, and Shown turns records into JSON so that they compare by content.
 */
using System.Text.Json;
using Engine;

namespace WildSigil.Tests.Model;

/// <summary>
/// A single-bit flip in every byte of each kind of save file (the bit turns with the byte's position, so every bit
/// of a byte is met across its neighbours), read through the real store with the game's record check: never an
/// exception, never the damaged content; the record comes from the backup.
/// </summary>
public sealed class SaveFuzzTests
{
    /// <summary>
    /// System.Text.Json skips public fields by default; without this option, records differing only
    /// in a field would give the same text.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public static TheoryData<string> Kinds() =>
        ["Section1", CacheDefine.curPlaySection, CacheDefine.curMaxSection, CacheDefine.guideSaveData, CacheDefine.tokenSaveData, CacheDefine.wildsigilDot];

    [Trait("Speed", "Slow")]
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_flipped_bit_in_any_byte_falls_back_to_the_backup(string key)
    {
        using var game = new GameTestContext();
        var folder = game.Folders.SaveFolder;
        var main = Path.Combine(folder, key + ".json");
        // The order matters: the second save pushes generation 1 into the .bak file, and that is
        // the content expected after damage.
        Save(key, generation: 1);
        Save(key, generation: 2);
        var good = File.ReadAllBytes(main);
        var backup = File.ReadAllBytes(main + ".bak");
        var expected = Shown(Generation(key, 1));

        for (var at = 0; at < good.Length; at++)
        {
            var damaged = (byte[])good.Clone();
            // Byte 0 has bit 0 flipped, byte 7 bit 7, byte 8 bit 0 again.
            damaged[at] ^= (byte)(1 << (at % 8));
            File.WriteAllBytes(main, damaged);
            // Both files are rewritten for each byte, so nothing a load does to them carries over
            // into the next round.
            File.WriteAllBytes(main + ".bak", backup);
            var store = new SaveStore(folder) { RecordCheck = SaveRecordCheck.Problem };

            var loaded = Loaded(key, store, out var found);

            Assert.True(found && loaded == expected, $"byte {at}: {loaded}");
        }
    }

    private static void Save(string key, int generation)
    {
        var record = Generation(key, generation);
        // The record's type is known only at run time, hence reflection; the two section-number
        // keys go through as int.
        Assert.True((bool)typeof(Saves).GetMethod(nameof(Saves.Save))!.MakeGenericMethod(record.GetType()).Invoke(null, [key, record])!);
    }

    private static object Generation(string key, int generation)
    {
        var run = SaveBootstrapTests.FullRun();
        run.levelId = 1000 + generation;
        return key switch
        {
            "Section1" => new LevelSaveData { maxRoundNum = generation, maxScore = 640, unLock = true, gamePropertySaveData = run },
            CacheDefine.guideSaveData => new GuideSaveData { finishId = [generation], teachId = 5 },
            CacheDefine.tokenSaveData => new TokenSaveData { staminaTimeStamp = 1_700_000_000, tokenDic = { [102] = new TokenSaveNum { Id = 102, Num = generation } } },
            CacheDefine.wildsigilDot => new WildsigilDotSaveData { list = [generation] },
            _ => generation,
        };
    }

    private static string Shown(object record) => JsonSerializer.Serialize(record, record.GetType(), Fields);

    private static string? Loaded(string key, SaveStore store, out bool found)
    {
        object? record = key switch
        {
            "Section1" => store.TryLoad<LevelSaveData>(key, out var value) ? value : null,
            CacheDefine.guideSaveData => store.TryLoad<GuideSaveData>(key, out var value) ? value : null,
            CacheDefine.tokenSaveData => store.TryLoad<TokenSaveData>(key, out var value) ? value : null,
            CacheDefine.wildsigilDot => store.TryLoad<WildsigilDotSaveData>(key, out var value) ? value : null,
            _ => store.TryLoad<int>(key, out var value) ? value : null,
        };
        // A failed load gives null for int too, so a stored 0 still counts as found.
        found = record is not null;
        return record is null ? null : Shown(record);
    }
}
