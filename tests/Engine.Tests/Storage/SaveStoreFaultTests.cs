/*
 * Puts a SaveStore through faults beyond plain damage: I/O errors on reading, writes that fail,
 * records refused by a caller's check, and envelopes without a key. Each test prepares files in a
 * temporary folder, usually with one store, then opens a second store on it so that results come
 * from disk and not from memory. The captured log is part of what is checked, since a fault must
 * be reported as well as survived.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Engine.Tests.Logging;

namespace Engine.Tests.Storage;

/// <summary>Read errors, failed writes, records the check refuses and files of the older format.</summary>
public sealed class SaveStoreFaultTests : IDisposable
{
    private const string Key = "Section1";
    /// <summary>
    /// A Linux path, so these tests need Linux. Links to it can be renamed or deleted without
    /// touching the target, and LinkTarget later shows where the link itself ended up.
    /// </summary>
    private const string IoErrorTarget = "/proc/self/mem";
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    private string MainFile => folder.Combine(Key + ".json");

    private string BackupFile => MainFile + ".bak";

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_read_error_tries_the_backup_and_never_writes_defaults_over_the_record(bool goodBackup)
    {
        var writer = new SaveStore(folder.Path);
        writer.Save(Key, Generation(1));
        // The second save turns generation 1 into the backup, leaving 2 in the main file.
        writer.Save(Key, Generation(2));
        if (!goodBackup)
        {
            File.Delete(BackupFile);
        }

        // A link cannot be created where a file already exists.
        File.Delete(MainFile);
        UnreadableByIo(MainFile);

        var store = new SaveStore(folder.Path);

        Assert.Equal(goodBackup, store.KeyExists<Record>(Key));
        Assert.Equal(goodBackup ? 1 : null, store.Load<Record>(Key)?.id);
        Assert.Contains(log.Errors, e => e.Contains("cannot read", StringComparison.Ordinal));
        // With a good backup the save succeeds and the unreadable link ends up under .corrupt.
        // Without one the save is refused, because the record behind the read error may still be
        // whole. The refused value is not listed as unwritten either, unlike one whose write
        // failed.
        var saved = store.Save(Key, Generation(0));
        Assert.Equal(goodBackup, saved);
        if (goodBackup)
        {
            Assert.Equal(IoErrorTarget, new FileInfo(MainFile + ".corrupt").LinkTarget);
            Assert.Equal(0, new SaveStore(folder.Path).Load<Record>(Key)?.id);
        }
        else
        {
            Assert.Equal(IoErrorTarget, new FileInfo(MainFile).LinkTarget);
            Assert.False(File.Exists(BackupFile));
            Assert.Empty(store.UnwrittenKeys);
            Assert.Contains(log.Errors, e => e.Contains("not written", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_read_error_on_the_backup_of_a_missing_file_holds_it_too()
    {
        var writer = new SaveStore(folder.Path);
        // A single save makes no backup, which leaves that path free for the link.
        writer.Save(Key, Generation(1));
        File.Delete(MainFile);
        UnreadableByIo(BackupFile);

        var store = new SaveStore(folder.Path);

        Assert.False(store.KeyExists<Record>(Key));
        // The key reads as absent, yet saving is refused: the unreadable backup may be the only
        // copy left.
        Assert.False(store.Save(Key, Generation(0)));
        Assert.False(File.Exists(MainFile));
        Assert.Equal(IoErrorTarget, new FileInfo(BackupFile).LinkTarget);
    }

    [Fact]
    public void A_failed_save_is_logged_once_kept_in_memory_and_written_at_the_next_save()
    {
        var store = new SaveStore(folder.Path);
        store.Save(Key, Generation(1));
        // A folder at the temporary file's path makes writing this key fail, while other keys,
        // with temporary files of their own, still save.
        Directory.CreateDirectory(MainFile + ".tmp");
        log.Sink.Clear();

        Assert.False(store.Save(Key, Generation(2)));
        Assert.False(store.Save(Key, Generation(3)));
        Assert.True(store.Save("curPlaySection", 2));

        // Two failed saves of the same key give one error, not two.
        var error = Assert.Single(log.Errors);
        Assert.Contains("'Section1'", error, StringComparison.Ordinal);
        Assert.Equal([Key], store.UnwrittenKeys);
        // The store that failed to write answers from memory with 3, while a new store finds
        // generation 1 on disk.
        Assert.Equal(3, store.Load<Record>(Key)?.id);
        Assert.Equal(1, new SaveStore(folder.Path).Load<Record>(Key)?.id);

        Directory.Delete(MainFile + ".tmp");
        // Saving a different key also writes the pending one. Only its latest value, 3, reaches
        // the disk; 2 never does.
        Assert.True(store.Save("curPlaySection", 3));

        Assert.Empty(store.UnwrittenKeys);
        Assert.Equal(3, new SaveStore(folder.Path).Load<Record>(Key)?.id);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_record_the_check_refuses_is_set_aside_and_the_backup_used()
    {
        var writer = new SaveStore(folder.Path);
        writer.Save(Key, Generation(1));
        writer.Save(Key, Generation(-2));
        // Only the reading store has the check, so the writer could put the negative id on disk in
        // a valid envelope.
        var store = new SaveStore(folder.Path) { RecordCheck = (key, record) => record is Record { id: < 0 } ? "negative id under " + key : null };

        Assert.Equal(1, store.Load<Record>(Key)?.id);

        Assert.Contains(log.Errors, e => e.Contains("negative id under Section1", StringComparison.Ordinal));
        Assert.Contains("\"id\":-2", File.ReadAllText(MainFile + ".corrupt"), StringComparison.Ordinal);
        // The main file holds generation 1 again, restored from the backup.
        Assert.Contains("\"id\":1", File.ReadAllText(MainFile), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_written_before_the_key_was_bound_still_reads_and_is_rewritten_bound()
    {
        var value = "{\"id\":5,\"isOut\":false,\"boosterId\":50}"u8.ToArray();
        var digest = Convert.ToHexStringLower(SHA256.HashData(value));
        // Built by hand because the digest covers exactly the value's bytes, and this envelope has
        // no key field.
        File.WriteAllBytes(MainFile, [.. Encoding.ASCII.GetBytes("{\"sha256\":\"" + digest + "\",\"value\":"), .. value, (byte)'}']);
        var store = new SaveStore(folder.Path);

        Assert.Equal(5, store.Load<Record>(Key)?.id);
        store.Save(Key, Generation(6));

        Assert.Empty(log.Errors);
        Assert.Contains("\"key\":\"Section1\"", File.ReadAllText(MainFile), StringComparison.Ordinal);
        // The backup must still give the older value byte for byte, although its envelope names no
        // key to compare.
        Assert.Equal(value, SaveEnvelope.Unwrap(File.ReadAllBytes(BackupFile), Key).ToArray());
    }

    // Reading this from its start fails with an I/O error (nothing is mapped at address 0), as a bad sector would.
    private static void UnreadableByIo(string path) => File.CreateSymbolicLink(path, IoErrorTarget);

    private static Record Generation(int id) => new() { id = id, boosterId = id * 10 };

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Field names as the game's own records have them, from its data.")]
    public sealed class Record
    {
        public int id;
        public bool isOut;
        public int boosterId;
    }
}
