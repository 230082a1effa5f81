/*
 * Checks how a binary language table is accepted, refused and read. The helpers build a file from
 * the inside out: Text length-prefixes a string, Row joins tagged fields, Body wraps a row in its
 * tag and length, and File puts tag, version, build id and digest in front. Serve plants the bytes
 * in the static CoreResources.LoadBytes hook, so it has to run before
 * ExcelDataMgr.Instance.InitData, whose outcome is then read through LocalizationMgr and the lines
 * CoreScope captured. The round-trip test goes through Table and TableReader directly instead.
 */
using System.Buffers.Binary;
using System.Text;
using table;

namespace WildSigil.Tests.Core;

public sealed class LanguageTableTests
{
    public enum Fault
    {
        OtherTag,
        OtherVersion,
        OtherBuildId,
        FlippedBodyByte,
        CutHeader,
        Empty,
    }

    /// <summary>
    /// A refused header does not throw: InitData logs one line and returns. The served row is good
    /// German under a German locale, so a wrongly accepted file would show up as c_german and
    /// "Hilfe" in place of c_english and the bare key.
    /// </summary>
    [Theory]
    [InlineData(Fault.OtherTag)]
    [InlineData(Fault.OtherVersion)]
    [InlineData(Fault.OtherBuildId)]
    [InlineData(Fault.FlippedBodyByte)]
    [InlineData(Fault.CutHeader)]
    [InlineData(Fault.Empty)]
    public void A_header_that_does_not_match_adds_no_text(Fault fault)
    {
        using var scope = new CoreScope();
        scope.Locale = "de_DE.UTF-8";
        var body = Body(Row(("ID", "Help"), ("c_german", "Hilfe")));
        byte[] file = fault switch
        {
            Fault.OtherTag => File("TX", TableFormat.Version, Table.GetBuildID(), body),
            Fault.OtherVersion => File("TT", 3, Table.GetBuildID(), body),
            Fault.OtherBuildId => File("TT", TableFormat.Version, "0123456789abcdef0123456789abcdef", body),
            Fault.FlippedBodyByte => Flip(File("TT", TableFormat.Version, Table.GetBuildID(), body)),
            Fault.CutHeader => File("TT", TableFormat.Version, Table.GetBuildID(), body)[..20],
            _ => [],
        };
        Serve(file);

        ExcelDataMgr.Instance.InitData();

        Assert.Contains(scope.Logs.Lines, l => l.Message == "<color=#FFFFFF>combine file crack!</color>");
        Assert.False(LocalizationMgr.IsInit());
        Assert.Equal("c_english", LocalizationMgr.GetCurrentLanguageName());
        Assert.Equal("Help", LocalizationMgr.GetString("Help"));
    }

    [Fact]
    public void Rows_are_read_field_by_field_and_the_first_row_of_a_key_wins()
    {
        using var scope = new CoreScope();
        scope.Locale = "th_TH.UTF-8";
        // A tag with neither length nor content behind it. The reader has to step over just these
        // four bytes, or the two rows that follow would be lost.
        var unknownTagAlone = BitConverter.GetBytes(0x70000);
        Serve(File("TT", TableFormat.Version, Table.GetBuildID(), [
            .. Body(Row(("ID", "Help"), ("c_english", "Help"), ("c_chs", "帮助"))),
            .. unknownTagAlone,
            .. Body(Row(("ID", "Help"), ("c_english", "Assistance"), ("c_thai", "ช่วยเหลือ"))),
            .. Body(Row(("ID", "Score"), ("c_thai", "คะแนน"))),
        ]));

        ExcelDataMgr.Instance.InitData();

        // The repeated "Help" row still counts in the table; the first row wins at lookup.
        Assert.Equal(3, ExcelDataMgr.Instance.Config!.language.Count);
        Assert.Equal("c_thai", LocalizationMgr.GetCurrentLanguageName());
        // The first "Help" row has no Thai field, so its text is empty. Neither the later row's
        // Thai text nor the key replaces it.
        Assert.Equal(string.Empty, LocalizationMgr.GetString("Help"));
        Assert.Equal("Help", LocalizationMgr.GetString("Help", LanguageName.c_english));
        Assert.Equal("帮助", LocalizationMgr.GetString("Help", LanguageName.c_chs));
        Assert.Equal("คะแนน", LocalizationMgr.GetString("Score"));
        // One line per language column: 14 fields less ID, including languages for which no row
        // has a text.
        Assert.Equal(13, scope.Logs.Lines.Count(l => l.Message.Contains("获取配置表语言类型")));
        Assert.Contains(scope.Logs.Lines, l => l.Message == "多语言初始化");
    }

    [Fact]
    public void A_file_without_rows_still_chooses_the_language()
    {
        using var scope = new CoreScope();
        scope.Locale = "ko_KR.UTF-8";
        // The header is valid here, so the locale is applied although no text is added; after a
        // refused header the language stays English.
        Serve(new Table().Serialize());

        ExcelDataMgr.Instance.InitData();

        Assert.False(LocalizationMgr.IsInit());
        Assert.Equal("c_korean", LocalizationMgr.GetCurrentLanguageName());
        Assert.Equal("Lv.{0}", LocalizationMgr.GetString("Lv.{0}"));
    }

    [Fact]
    public void Written_tables_read_back_whole()
    {
        var table = new Table();
        var row = new languageDefine();
        for (var i = 0; i < languageDefine.FieldNames.Count; i++)
        {
            // The index in the text exposes swapped fields, and the control characters, backslash
            // and multi-byte character expose any escaping or miscounted length.
            row[i] = "field " + i + " \t\n\\ 字";
        }

        table.language.Add(row);
        table.language.Add(new languageDefine { ID = "empty" });
        var reader = new TableReader(table.Serialize());
        Assert.Equal(TableHeaderCheck.OK, reader.CheckHeader(Table.GetBuildID()));
        var read = new Table();

        Table.Deserialize(read, reader);

        Assert.Equal(2, read.language.Count);
        Assert.Equal(Enumerable.Range(0, 14).Select(i => row[i]), Enumerable.Range(0, 14).Select(i => read.language[0][i]));
        Assert.Equal("field 9 \t\n\\ 字", read.language[0].c_thai);
        Assert.Equal(string.Empty, read.language[1].c_german);
    }

    [Fact]
    public void Truncated_data_and_a_missing_resource_fail_the_call()
    {
        using var scope = new CoreScope();
        var row = Row(("ID", "Help"), ("c_english", "Help"));
        var cut = row[..^2];
        // The row keeps its full declared length but lacks two bytes. The digest is taken over the
        // cut body, so the header passes and the failure comes from reading the row.
        Serve(File("TT", TableFormat.Version, Table.GetBuildID(), Body(cut, row.Length)));
        Assert.Throws<TableFormatException>(() => ExcelDataMgr.Instance.InitData());

        Serve(null);
        Assert.Throws<FileNotFoundException>(() => ExcelDataMgr.Instance.InitData());
    }

    /// <summary>The row's text "Help" has 4 bytes left after its length; a second row follows, so the data goes on.</summary>
    [Theory]
    [InlineData(5)]
    [InlineData(1000)]
    [InlineData(-1)]
    public void A_text_length_past_the_row_fails_as_a_format_error(int declaredLength)
    {
        using var scope = new CoreScope();
        var overlong = Row(("ID", "Help"));
        // Offset 4 skips the field tag and lands on the text length. The row's own length stays
        // 12, so a declared 5 reaches one byte into the next row: the limit must be the row, not
        // the file.
        BinaryPrimitives.WriteInt32LittleEndian(overlong.AsSpan(4), declaredLength);
        Serve(File("TT", TableFormat.Version, Table.GetBuildID(), [.. Body(overlong), .. Body(Row(("ID", "Like")))]));

        Assert.Throws<TableFormatException>(() => ExcelDataMgr.Instance.InitData());
    }

    private static void Serve(byte[]? file) => CoreResources.LoadBytes = path => path == "Config" ? file : null;

    /// <summary>
    /// Names must occur in languageDefine.FieldNames, since the tag is the base plus the name's
    /// index: c_thai, at index 9, gets FieldTagBase + 9.
    /// </summary>
    private static byte[] Row(params (string Field, string Text)[] fields)
    {
        var bytes = new List<byte>();
        foreach (var (field, text) in fields)
        {
            bytes.AddRange(BitConverter.GetBytes(TableFormat.FieldTagBase + languageDefine.FieldNames.ToList().IndexOf(field)));
            bytes.AddRange(Text(text));
        }

        return [.. bytes];
    }

    private static byte[] Body(byte[] row, int? declaredLength = null) =>
        [.. BitConverter.GetBytes(TableFormat.LanguageRowTag), .. BitConverter.GetBytes(declaredLength ?? row.Length), .. row];

    /// <summary>
    /// The digest covers the body alone, so a changed tag, version or build id leaves it valid and
    /// is tested by itself.
    /// </summary>
    private static byte[] File(string tag, int version, string buildId, byte[] body) =>
        [.. Text(tag), .. BitConverter.GetBytes(version), .. Text(buildId), .. Text(TableReader.DigestOf(body)), .. body];

    /// <summary>
    /// The length counts UTF-8 bytes, not characters: "帮助" is written as 6.
    /// </summary>
    private static byte[] Text(string text) => [.. BitConverter.GetBytes(Encoding.UTF8.GetByteCount(text)), .. Encoding.UTF8.GetBytes(text)];

    private static byte[] Flip(byte[] file)
    {
        // Runs after the digest was computed. The last "e" of "Hilfe" (0x65) becomes "E" (0x45),
        // which is still well-formed text, so the digest is what gives it away.
        file[^1] ^= 0x20;
        return file;
    }
}
