/*
 * Covers the JSON mapper, the file helper, deep copies and enum parsing, mainly what they return
 * on bad input: a default, null, false or an exception. File tests work in a temporary folder that
 * belongs to the test instance and is deleted by Dispose. Tests that check logging or replace the
 * resource loader also open a CoreScope, which records the log and puts the loader back.
 */
using System.Diagnostics.CodeAnalysis;
using Game;
using JsonUtil;

namespace WildSigil.Tests.Core;

public sealed class JsonAndFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("core-files");

    public enum Mood
    {
        Calm,
        Angry,
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void The_mapper_writes_in_declaration_order_and_reads_by_name()
    {
        var json = JsonHelper.ToJson(new Record { name = "ace", score = 11, tags = ["a"] });

        // The text is compared whole, so the order of the fields in Record is part of the
        // expectation; moving a field there breaks this line.
        Assert.Equal("""{"name":"ace","score":11,"tags":["a"]}""", json);
        var back = JsonHelper.ToObject<Record>("""{"score":3,"name":"two"}""")!;
        Assert.Equal(("two", 3), (back.name, back.score));
        // Malformed text throws, whereas the empty text in the next test quietly gives the
        // default.
        Assert.Throws<System.Text.Json.JsonException>(() => JsonHelper.ToObject<Record>("{"));
    }

    [Fact]
    public void Empty_texts_and_the_other_library_give_the_default()
    {
        Assert.Null(JsonHelper.ToObject<Record>(""));
        // Packed does not parse at all: the valid text "5" gives the default 0, and writing
        // through it below gives null.
        Assert.Equal(0, JsonHelper.ToObject<int>("5", JsonHelper.JsonLib.Packed));
        Assert.Null(JsonHelper.ToJson(new Record(), JsonHelper.JsonLib.Packed));
        Assert.Null(JsonHelper.ToJson<Record?>(null));
    }

    [Fact]
    public void File_round_trips_and_missing_files_are_quiet()
    {
        using var scope = new CoreScope();
        var path = Path.Combine(folder.FullName, "record.json");
        // Unlike ToJson, the file version still writes when asked for Packed, as the read below
        // proves by finding the name.
        Assert.True(JsonHelper.ToJsonFile(new Record { name = "saved" }, path, JsonHelper.JsonLib.Packed));
        Assert.False(JsonHelper.ToJsonFile(new Record(), ""));

        Assert.Equal("saved", JsonHelper.ToObjectWithPath<Record>(path)!.name);
        Assert.Null(JsonHelper.ToObjectWithPath<Record>(Path.Combine(folder.FullName, "missing.json")));
        Assert.False(JsonHelper.ToJsonFile(new Record(), Path.Combine(folder.FullName, "no", "such", "dir.json")));
        // Three calls above fail: an empty path, a missing file and a missing folder. Just one of
        // them may log an error.
        Assert.Single(scope.Errors);
    }

    [Fact]
    public void File_helper_reads_resources_and_files()
    {
        using var scope = new CoreScope();
        // Stands in for packaged resources: one known path has text and any other gives null. It
        // is set after the scope is made, so the scope's Dispose restores the earlier loader.
        CoreResources.LoadText = path => path == "Config/readme" ? "packaged" : null;
        var path = Path.Combine(folder.FullName, "note.txt");

        Assert.True(FileHelper.WriteText("hello", path));
        Assert.Equal("hello", FileHelper.ReadText(path, FileHelper.LoadType.IO));
        Assert.Equal("hello"u8.ToArray(), FileHelper.ReadBytes(path, FileHelper.LoadType.IO));
        Assert.Equal("packaged", FileHelper.ReadText("Config/readme", FileHelper.LoadType.Resource));
        Assert.Null(FileHelper.ReadText("Config/none", FileHelper.LoadType.Resource));
        // A cast to a value with no expected meaning gives null instead of throwing.
        Assert.Null(FileHelper.ReadText(path, (FileHelper.LoadType)7));
        Assert.Null(FileHelper.ReadBytes("", FileHelper.LoadType.IO));
        // Checked before the missing files are read, because those do log; the unknown resource,
        // the odd load type and the empty path must stay silent.
        Assert.Empty(scope.Logs.Lines);

        var missing = Path.Combine(folder.FullName, "missing.txt");
        Assert.Null(FileHelper.ReadText(missing, FileHelper.LoadType.IO));
        Assert.Null(FileHelper.ReadBytes(missing, FileHelper.LoadType.IO));
        Assert.Equal(
            [$"FileLoader : ReadText() failed! filePath = {missing}, loadType = IO", $"FileLoader : ReadBytes() failed! filePath = {missing}, loadType = IO"],
            scope.Logs.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Empty_texts_are_not_written()
    {
        var path = Path.Combine(folder.FullName, "empty.txt");

        Assert.False(FileHelper.WriteText("", path));
        Assert.False(FileHelper.WriteText("x", null));
        // Both refused writes return false, and the one with a valid path must not leave an empty
        // file behind.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Deep_copies_are_independent()
    {
        var original = new Record { name = "a", tags = ["x"] };

        var copy = Utils.DeepCopyByBinary(original)!;
        // Changes the copy's list; a shallow copy would share it with the original and add "y"
        // there too.
        copy.tags.Add("y");

        Assert.Equal(["x"], original.tags);
        Assert.Equal("a", copy.name);
    }

    /// <summary>
    /// Only the exact member name passes. Enum.Parse would accept "7", "1", names with spaces
    /// around them and "Calm, Angry", so the helpers have to be stricter than it.
    /// </summary>
    [Theory]
    [InlineData("Angry", true)]
    [InlineData("angry", false)]
    [InlineData("7", false)]
    [InlineData("1", false)]
    [InlineData(" Angry", false)]
    [InlineData("Angry ", false)]
    [InlineData("Calm, Angry", false)]
    [InlineData("", false)]
    [InlineData("Sleepy", false)]
    public void Enumeration_names_must_name_a_member(string text, bool valid)
    {
        using var scope = new CoreScope();
        if (valid)
        {
            Assert.Equal(Mood.Angry, new Utils().StringToEnum<Mood>(text));
            Assert.Equal(Mood.Angry, Utils.ToEnum<Mood>(text));
        }
        else
        {
            Assert.Throws<ArgumentException>(() => new Utils().StringToEnum<Mood>(text));
            Assert.Throws<ArgumentException>(() => Utils.ToEnum<Mood>(text));
        }
    }

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Field names as the game's own records have them, from its data.")]
    public sealed class Record
    {
        public string? name;
        public int score;
        /// <summary>
        /// Starts as an empty list, so text without tags, such as the one read by name above, still
        /// gives a usable list.
        /// </summary>
        public List<string> tags = [];
    }
}
