/*
 * Checks that preferences survive on disk and that damage to their file costs as little as
 * possible. Each test works on real files in its own temporary folder and reads through a fresh
 * PreferencesStore, so that values come from disk and not from the memory of the writer. A save
 * keeps the previous file as a .bak copy, and a file that cannot be accepted is replaced by that
 * copy with an error in the log. The helpers at the end prepare two generations of the file and
 * damage one byte.
 */
using System.Text;
using Engine.Tests.Logging;

namespace Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so folder and log start empty every
    /// time and are released in Dispose.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    private string PrefsFile => folder.Combine(PreferencesStore.FileName);

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Values_round_trip_through_a_new_store_instance()
    {
        var first = new PreferencesStore(folder.Path);
        first.SetInt("BgMusic", 0);
        first.SetInt("gameSpeedIndex", 4);
        first.SetInt("Rating", int.MinValue);
        first.SetString("UserID", "3f2b9c1e-0000-4a4a-9999-123456789abc");
        first.SetString("UserName", "to be deleted");
        first.SetInt("shake", 1);
        // Writing a string under a key that held a number replaces it. GetInt then returns the
        // caller's default, which the -1 below shows.
        first.SetString("shake", "now a string");
        first.DeleteKey("UserName");

        var store = new PreferencesStore(folder.Path);

        // The default differs from the stored 0, so a lost value would show up as 1.
        Assert.Equal(0, store.GetInt("BgMusic", 1));
        Assert.Equal(4, store.GetInt("gameSpeedIndex"));
        Assert.Equal(int.MinValue, store.GetInt("Rating"));
        Assert.Equal("3f2b9c1e-0000-4a4a-9999-123456789abc", store.GetString("UserID"));
        Assert.Equal("now a string", store.GetString("shake"));
        Assert.Equal(-1, store.GetInt("shake", -1));
        Assert.False(store.HasKey("UserName"));
        Assert.Null(store.GetString("UserName", null));
        Assert.Equal(string.Empty, store.GetString("UserName"));
        Assert.Equal(1, store.GetInt("EffectMusic", 1));
        Assert.True(store.HasKey("gameSpeedIndex"));
        Assert.False(store.HasKey("EffectMusic"));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("{\"BgMusic\":", true)]
    [InlineData("[1,2]", true)]
    [InlineData("not json at all", false)]
    public void An_unreadable_file_falls_back_to_the_backup_or_starts_empty(string damagedContent, bool hasBackup)
    {
        var writer = new PreferencesStore(folder.Path);
        writer.SetInt("BgMusic", 0);
        // This second save moves the file that holds only BgMusic into the backup. That is why a
        // recovered store knows BgMusic but not shake.
        writer.SetInt("shake", 1);
        File.WriteAllText(PrefsFile, damagedContent);
        if (!hasBackup)
        {
            File.Delete(PrefsFile + ".bak");
        }

        var store = new PreferencesStore(folder.Path);

        Assert.Equal(hasBackup ? 0 : 1, store.GetInt("BgMusic", 1));
        Assert.False(store.HasKey("shake"));
        Assert.NotEmpty(log.Errors);
        // Recovery must leave the store usable: a new value is saved and read back by another
        // instance.
        store.SetInt("gameSpeedIndex", 2);
        Assert.Equal(2, new PreferencesStore(folder.Path).GetInt("gameSpeedIndex"));
    }

    [Theory]
    [InlineData("a bare file with a byte that is not UTF-8")]
    [InlineData("a bare file with a lone surrogate escape")]
    [InlineData("an envelope with a correct digest around a lone surrogate escape")]
    [InlineData("an envelope of the save store's key")]
    [InlineData("a flipped byte inside the envelope")]
    public void A_damaged_file_falls_back_to_the_backup_with_a_logged_error(string damage)
    {
        WriteTwoGenerations();
        // Each case gets past a different check. The lone surrogate is well-formed JSON but not
        // valid text, and inside an envelope even its digest is right. The envelope of another key
        // has a correct digest too and is refused for its key. The flipped byte leaves readable
        // JSON, so only the digest gives it away.
        File.WriteAllBytes(PrefsFile, damage switch
        {
            "a bare file with a byte that is not UTF-8" => [.. "{\"UserID\":\"a"u8, 0xC3, 0x28, .. "\"}"u8],
            "a bare file with a lone surrogate escape" => "{\"UserID\":\"\\ud800\"}"u8.ToArray(),
            "an envelope with a correct digest around a lone surrogate escape" => SaveEnvelope.Wrap(PreferencesFile.EnvelopeKey, "{\"UserID\":\"\\udc00\"}"u8),
            "an envelope of the save store's key" => SaveEnvelope.Wrap("Section1", "{\"UserID\":\"x\"}"u8),
            _ => FlipFirst(File.ReadAllBytes(PrefsFile), "\"UserID\""),
        });
        // Drops what was logged while the files were prepared, so that an error found below comes
        // from loading the damaged file.
        log.Sink.Clear();

        var store = new PreferencesStore(folder.Path);

        Assert.Equal(("first", 1), (store.GetString("UserID"), store.GetInt("gameSpeedIndex")));
        Assert.NotEmpty(log.Errors);
        // The damaged file is kept under another name and not thrown away.
        Assert.True(File.Exists(PrefsFile + ".corrupt"));
    }

    [Trait("Speed", "Slow")]
    [Fact]
    public void Every_single_bit_flip_of_the_file_falls_back_to_the_backup()
    {
        WriteTwoGenerations();
        var good = File.ReadAllBytes(PrefsFile);
        var backup = File.ReadAllBytes(PrefsFile + ".bak");

        // Bit 10, for example, is byte 1 with the mask 1 << 2 = 4. Flips in the envelope's own
        // fields count as much as those in the content.
        for (var bit = 0; bit < good.Length * 8; bit++)
        {
            var damaged = (byte[])good.Clone();
            damaged[bit / 8] ^= (byte)(1 << (bit % 8));
            File.WriteAllBytes(PrefsFile, damaged);
            // Loading a damaged file can change the files in the folder, so both are written anew
            // in each round.
            File.WriteAllBytes(PrefsFile + ".bak", backup);

            var store = new PreferencesStore(folder.Path);

            Assert.True(store.GetString("UserID") == "first" && store.GetInt("gameSpeedIndex") == 1, $"bit {bit} gave {store.GetString("UserID")}");
        }
    }

    [Fact]
    public void A_file_written_before_the_envelope_still_reads_and_is_rewritten_in_one()
    {
        // Bare JSON without a digest is still accepted. The next save writes all values in an
        // envelope, the old ones included.
        File.WriteAllText(PrefsFile, "{\"BgMusic\":0,\"UserID\":\"kept\"}");

        var store = new PreferencesStore(folder.Path);
        store.SetInt("shake", 1);

        Assert.Equal((0, "kept"), (store.GetInt("BgMusic", 1), store.GetString("UserID")));
        Assert.StartsWith("{\"sha256\":", File.ReadAllText(PrefsFile), StringComparison.Ordinal);
        Assert.Equal(1, new PreferencesStore(folder.Path).GetInt("shake"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_read_error_starts_with_the_defaults_and_never_writes_over_the_file()
    {
        // On Linux this link can be opened, but reading it from the start fails. That stands for a
        // file whose content is unknown, not damaged, and which must therefore not be replaced.
        File.CreateSymbolicLink(PrefsFile, "/proc/self/mem");

        var store = new PreferencesStore(folder.Path);
        store.SetInt("gameSpeedIndex", 3);

        Assert.Equal(3, store.GetInt("gameSpeedIndex"));
        // Saving over the path would have put a regular file in place of the link. The new value
        // lives in memory only, and the log says that it was not written.
        Assert.Equal("/proc/self/mem", new FileInfo(PrefsFile).LinkTarget);
        Assert.False(File.Exists(PrefsFile + ".bak"));
        Assert.Contains(log.Errors, e => e.Contains("not written", StringComparison.Ordinal));
    }

    private static byte[] FlipFirst(byte[] content, string fragment)
    {
        // The fragment starts with a quote, so index + 2 is the second letter of the name: the s
        // in UserID becomes r. The character index serves as byte index, which holds while the
        // text before it is ASCII. The array is changed in place and returned.
        content[Encoding.UTF8.GetString(content).IndexOf(fragment, StringComparison.Ordinal) + 2] ^= 0x01;
        return content;
    }

    // The first generation becomes the backup of the second.
    private void WriteTwoGenerations()
    {
        var writer = new PreferencesStore(folder.Path);
        writer.SetString("UserID", "first");
        writer.SetInt("gameSpeedIndex", 1);
        // Only UserID differs between the two files, so "first" together with speed 1 proves that
        // the values came from the backup in its complete last state.
        new PreferencesStore(folder.Path).SetString("UserID", "second");
    }
}
