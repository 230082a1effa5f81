/*
 * Covers the ordinary life of a SaveStore: round trips, falling back to the backup when the main
 * file is damaged, saving over damage, record types described at build time, and which keys are
 * accepted. Tests write through one store and read through a new one, so that nothing is answered
 * from memory. Generation numbers stored as record ids tell which save was read back: after two
 * saves the main file holds 2 and the backup 1. Log entries are checked too, and the sink is
 * cleared where only later errors should count.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json.Serialization;
using Engine.Tests.Logging;

namespace Engine.Tests.Storage;

public sealed class SaveStoreTests : IDisposable
{
    private const string Key = "Section1";
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// What a load should give after two saves: generation 2, generation 1 or nothing. It is public
    /// because a public test method takes it as a parameter.
    /// </summary>
    public enum Outcome
    {
        Newest,
        Previous,
        Absent,
    }

    private string MainFile => folder.Combine(Key + ".json");

    private string BackupFile => MainFile + ".bak";

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Records_round_trip_whole_through_a_new_store()
    {
        // The values probe likely losses: a number too large for int, text with quotes and a
        // non-ASCII letter, negative and maximum integers, and a dictionary with integer keys.
        var saved = new RunRecord
        {
            levelId = 2003,
            staminaTimeStamp = 1_700_000_000_123,
            isLevelReward = true,
            ratio = 1.5,
            title = "héllo \"quoted\"",
            shapeLevel = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13],
            handCard = [new CardRecord { id = 101, isOut = true, boosterId = 7 }, new CardRecord { id = 102 }],
            seedDic = new() { ["shuffle"] = -5, ["levelReward0"] = int.MaxValue },
            tokenDic = new() { [3] = new CardRecord { id = 3, boosterId = 9 } },
            snapshot = null,
            inner = new CardRecord { id = 55 },
        };
        var first = new SaveStore(folder.Path);
        Assert.True(first.Save("guideSaveData", saved));
        Assert.True(first.Save("curPlaySection", 4));
        Assert.True(first.Save("wildsigilDot", new List<int> { 1, 3 }));

        var store = new SaveStore(folder.Path);
        var loaded = store.Load<RunRecord>("guideSaveData");

        Assert.NotNull(loaded);
        Assert.NotSame(saved, loaded);
        var serializer = new RecordSerializer(null);
        // The record classes define no equality, so their serialized forms are compared.
        Assert.Equal(serializer.Serialize(saved), serializer.Serialize(loaded));
        Assert.Null(loaded.snapshot);
        Assert.Equal(9, loaded.tokenDic[3].boosterId);
        Assert.Equal(4, store.Load<int>("curPlaySection"));
        Assert.Equal([1, 3], store.Load<List<int>>("wildsigilDot"));
        var text = File.ReadAllText(folder.Combine("guideSaveData.json"));
        Assert.Contains("\"shapeLevel\":[0,1,2", text, StringComparison.Ordinal);
        Assert.Contains("\"isOut\":true", text, StringComparison.Ordinal);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("empty main file", Outcome.Previous)]
    [InlineData("truncated main file", Outcome.Previous)]
    [InlineData("flipped byte in the main file", Outcome.Previous)]
    [InlineData("valid JSON of the wrong shape", Outcome.Previous)]
    [InlineData("whole record of another type", Outcome.Previous)]
    [InlineData("non-ASCII byte in the digest", Outcome.Previous)]
    [InlineData("another key's file copied over the main file", Outcome.Previous)]
    [InlineData("whole envelope holding null", Outcome.Previous)]
    [InlineData("leftover temporary file beside a good save", Outcome.Newest)]
    [InlineData("missing main file with a good backup", Outcome.Previous)]
    [InlineData("empty main file and no backup", Outcome.Absent)]
    [InlineData("main file and backup both unreadable", Outcome.Absent)]
    public void An_unreadable_save_falls_back_to_the_last_good_record(string damage, Outcome expected)
    {
        var writer = new SaveStore(folder.Path);
        writer.Save(Key, Generation(1));
        // The string goes into a valid envelope under the right key, so only reading it as a card
        // record can fail. The cast gives both branches a common type.
        writer.Save(Key, damage == "whole record of another type" ? (object)"not a level record" : Generation(2));
        Damage(damage);
        log.Sink.Clear();

        var store = new SaveStore(folder.Path);
        // Asked before Load, so KeyExists has to notice the damage by itself instead of relying on
        // an earlier load.
        var exists = store.KeyExists<CardRecord>(Key);
        var loaded = store.Load<CardRecord>(Key);

        Assert.Equal(expected != Outcome.Absent, exists);
        Assert.Equal(expected switch { Outcome.Newest => 2, Outcome.Previous => 1, _ => (int?)null }, loaded?.id);
        // Every fallback is logged, even for a main file that is merely missing. A leftover
        // temporary file is no error.
        Assert.Equal(expected != Outcome.Newest, log.Errors.Any());
        // The leftover file from the damage step must be gone once the store has been used.
        Assert.False(File.Exists(MainFile + ".tmp"));

        log.Sink.Clear();
        var reopened = new SaveStore(folder.Path);
        Assert.Equal(loaded?.id, reopened.Load<CardRecord>(Key)?.id);
        // After a fallback the first store has repaired the main file, so reopening logs nothing.
        // With no good record there was nothing to repair from, and the error returns.
        Assert.Equal(expected == Outcome.Absent, log.Errors.Any());

        // Damaged content does not block saving, even when both files are bad.
        Assert.True(reopened.Save(Key, Generation(3)));
        Assert.Equal(3, new SaveStore(folder.Path).Load<CardRecord>(Key)?.id);
    }

    [Fact]
    public void A_store_that_skips_the_disk_flush_leaves_the_record_and_its_backup_as_a_flushing_store_reads_them()
    {
        var writer = new SaveStore(folder.Path, flushToDisk: false);
        Assert.True(writer.Save(Key, Generation(1)));
        Assert.True(writer.Save(Key, Generation(2)));

        Assert.Equal(2, new SaveStore(folder.Path).Load<CardRecord>(Key)?.id);
        // Damaging the main file forces the next store to read the backup, which shows that it was
        // written properly too.
        FlipGenerationDigit(MainFile);
        Assert.Equal(1, new SaveStore(folder.Path).Load<CardRecord>(Key)?.id);
        Assert.False(File.Exists(MainFile + ".tmp"));
    }

    [Fact]
    public void Saving_over_an_unreadable_file_keeps_the_last_good_record_as_backup()
    {
        var writer = new SaveStore(folder.Path);
        writer.Save(Key, Generation(1));
        writer.Save(Key, Generation(2));
        FlipGenerationDigit(MainFile);

        // The damaged main file must not become the backup here. If it did, the second flip would
        // leave no good copy, and the load below would give nothing instead of 1.
        new SaveStore(folder.Path).Save(Key, Generation(3));
        FlipGenerationDigit(MainFile);

        Assert.Equal(1, new SaveStore(folder.Path).Load<CardRecord>(Key)?.id);
        Assert.True(File.Exists(MainFile + ".corrupt"));
    }

    [Fact]
    public void Record_types_described_at_build_time_read_and_write_as_reflection_does_and_refuse_others_leaving_their_files_alone()
    {
        new SaveStore(folder.Path).Save(Key, Generation(4));
        var described = new SaveStore(folder.Path) { RecordTypes = OnlyCards.Default };

        Assert.Equal(4, described.Load<CardRecord>(Key)?.id);
        Assert.True(described.Save(Key, Generation(5)));
        Assert.Equal(5, new SaveStore(folder.Path).Load<CardRecord>(Key)?.id);

        // OnlyCards does not describe RunRecord, so both calls are refused. That says nothing
        // about the file, which must neither be set aside as corrupt nor overwritten: it still
        // holds 5.
        Assert.False(described.TryLoad<RunRecord>(Key, out _));
        Assert.False(described.Save(Key, new RunRecord()));
        Assert.Contains(log.Errors, static e => e.Contains(nameof(RunRecord), StringComparison.Ordinal));
        Assert.False(File.Exists(MainFile + ".corrupt"));
        Assert.Equal(5, new SaveStore(folder.Path).Load<CardRecord>(Key)?.id);
    }

    [Theory]
    [InlineData("Section12", true)]
    [InlineData("guideSaveData", true)]
    [InlineData("A_b_9", true)]
    [InlineData("", false)]
    [InlineData("../escape", false)]
    [InlineData("nested/key", false)]
    [InlineData("with.dot", false)]
    [InlineData("with space", false)]
    [InlineData("ümlaut", false)]
    [InlineData("back\\slash", false)]
    [InlineData("new\nline", false)]
    public void Keys_map_to_files_only_when_made_of_letters_digits_and_underscores(string key, bool valid)
    {
        // The store gets a subfolder so that a key such as "../escape" would land in the temporary
        // root, where the search below would find it.
        var store = new SaveStore(folder.Combine("save"));

        Assert.Equal(valid, store.Save(key, Generation(7)));
        Assert.Equal(valid, store.KeyExists<CardRecord>(key));
        Assert.Equal(valid ? 7 : null, store.Load<CardRecord>(key)?.id);

        Assert.Equal(!valid, log.Errors.Any());
        var written = Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories);
        // A valid key leaves exactly one file, so a first save makes neither a backup nor a
        // lasting temporary file.
        Assert.Equal(valid ? [folder.Combine("save", key + ".json")] : [], written);
    }

    private static CardRecord Generation(int id) => new() { id = id, boosterId = id * 10 };

    private static void FlipGenerationDigit(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Skips the five characters of "id": to reach the first digit. The character index serves
        // as a byte index because the text before it is ASCII.
        var at = Encoding.UTF8.GetString(bytes).IndexOf("\"id\":", StringComparison.Ordinal) + 5;
        // Turns 2 into 3 or 3 into 2, so the JSON stays valid and only the digest gives the change
        // away.
        bytes[at] ^= 0x01;
        File.WriteAllBytes(path, bytes);
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "empty main file":
                File.WriteAllBytes(MainFile, []);
                break;
            case "truncated main file":
                File.WriteAllBytes(MainFile, File.ReadAllBytes(MainFile)[..^12]);
                break;
            case "flipped byte in the main file":
                FlipGenerationDigit(MainFile);
                break;
            case "valid JSON of the wrong shape":
                File.WriteAllText(MainFile, "[{\"id\":2}]");
                break;
            case "whole record of another type":
                // The test has already saved a string as the second generation, so nothing is left
                // to do.
                break;
            case "non-ASCII byte in the digest":
                var bytes = File.ReadAllBytes(MainFile);
                // The opening text is 11 bytes long, so this is the first digest character.
                // Setting its top bit takes it out of ASCII.
                bytes["{\"sha256\":\"".Length] ^= 0x80;
                File.WriteAllBytes(MainFile, bytes);
                break;
            case "another key's file copied over the main file":
                // Section2's envelope is whole and holds the same id 2, so only the key bound into
                // it shows that it does not belong here.
                new SaveStore(folder.Path).Save("Section2", Generation(2));
                File.Copy(folder.Combine("Section2.json"), MainFile, overwrite: true);
                break;
            case "whole envelope holding null":
                // Digest and key are right; only the value, null, is no record.
                File.WriteAllBytes(MainFile, SaveEnvelope.Wrap(Key, "null"u8));
                break;
            case "leftover temporary file beside a good save":
                // The first 20 bytes stand for a write that was cut short.
                File.WriteAllBytes(MainFile + ".tmp", File.ReadAllBytes(MainFile)[..20]);
                break;
            case "missing main file with a good backup":
                File.Delete(MainFile);
                break;
            case "empty main file and no backup":
                File.WriteAllBytes(MainFile, []);
                File.Delete(BackupFile);
                break;
            case "main file and backup both unreadable":
                File.WriteAllText(MainFile, "{");
                File.WriteAllBytes(BackupFile, File.ReadAllBytes(BackupFile)[..^1]);
                break;
            default:
                // A misspelled case name fails here instead of running the test on undamaged
                // files.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Field names as the game's own records have them, from its data.")]
    public sealed class CardRecord
    {
        public int id;
        public bool isOut;
        public int boosterId;
    }

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Field names as the game's own records have them, from its data.")]
    public sealed class RunRecord
    {
        public int levelId;
        public long staminaTimeStamp;
        public bool isLevelReward;
        public double ratio;
        public string title = string.Empty;
        public int[] shapeLevel = new int[14];
        public List<CardRecord> handCard = [];
        public Dictionary<string, int> seedDic = [];
        public Dictionary<int, CardRecord> tokenDic = [];
        /// <summary>
        /// Starts non-null so that a saved null shows: if null were left out of the file, loading
        /// would bring back this default.
        /// </summary>
        public CardRecord? snapshot = new();
        public CardRecord? inner;
    }
}

/// <summary>Save records described at build time: only the card record.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SaveStoreTests.CardRecord))]
internal sealed partial class OnlyCards : JsonSerializerContext;
