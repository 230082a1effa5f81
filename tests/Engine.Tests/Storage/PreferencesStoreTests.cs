using Engine.Tests.Logging;

namespace Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    private string PrefsFile => folder.Combine(PreferencesStore.FileName);

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void ValuesRoundTripThroughANewStoreInstance()
    {
        var first = new PreferencesStore(folder.Path);
        first.SetInt("BgMusic", 0);
        first.SetInt("gameSpeedIndex", 4);
        first.SetInt("Rating", int.MinValue);
        first.SetString("UserID", "3f2b9c1e-0000-4a4a-9999-123456789abc");
        first.SetString("UserName", "to be deleted");
        first.SetInt("shake", 1);
        first.SetString("shake", "now a string");
        first.DeleteKey("UserName");

        var store = new PreferencesStore(folder.Path);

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
    public void AnUnreadableFileFallsBackToTheBackupOrStartsEmpty(string damagedContent, bool hasBackup)
    {
        var writer = new PreferencesStore(folder.Path);
        writer.SetInt("BgMusic", 0);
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
        store.SetInt("gameSpeedIndex", 2);
        Assert.Equal(2, new PreferencesStore(folder.Path).GetInt("gameSpeedIndex"));
    }
}
