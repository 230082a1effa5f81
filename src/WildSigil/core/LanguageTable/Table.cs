using Game;

namespace table;

/// <summary>The language table file: its rows in file order and the build identifier the file must carry.</summary>
public sealed class Table
{
    private const string BuildId = "f79f39015a02ee1e0d0c1fac54904f00";

    private static Action<Table, TableReader>? tableDeserializer;
    private static Action<languageDefine, TableReader>? rowDeserializer;

    static Table() => StaticState.Join(ResetStatics);

    public List<languageDefine> language { get; } = [];

    /// <summary>The body reader as a callback, made on first use.</summary>
    public static Action<Table, TableReader> TableDeserializer => tableDeserializer ??= Deserialize;

    /// <summary>The row reader as the callback the reader runs once per row, made on first use.</summary>
    public static Action<languageDefine, TableReader> RowDeserializer => rowDeserializer ??= Deserialize;

    public static string GetBuildID() => BuildId;

    /// <summary>Reads the body; an unknown tag is passed over without reading a value.</summary>
    public static void Deserialize(Table ins, TableReader reader)
    {
        ArgumentNullException.ThrowIfNull(ins);
        ArgumentNullException.ThrowIfNull(reader);
        for (var tag = reader.ReadTag(); tag != TableFormat.EndTag; tag = reader.ReadTag())
        {
            if (tag == TableFormat.LanguageRowTag)
            {
                var row = new languageDefine();
                reader.ReadRecord(row, RowDeserializer);
                ins.language.Add(row);
            }
        }
    }

    /// <summary>Reads one row's fields; an unknown tag is passed over, a field whose tag is absent stays empty.</summary>
    public static void Deserialize(languageDefine ins, TableReader reader)
    {
        ArgumentNullException.ThrowIfNull(ins);
        ArgumentNullException.ThrowIfNull(reader);
        for (var tag = reader.ReadTag(); tag != TableFormat.EndTag; tag = reader.ReadTag())
        {
            var index = tag - TableFormat.FieldTagBase;
            if (index >= 0 && index < languageDefine.FieldNames.Count)
            {
                ins[index] = reader.ReadString();
            }
        }
    }

    /// <summary>The file for these rows, every field of every row written in index order.</summary>
    public byte[] Serialize()
    {
        var writer = new TableWriter();
        foreach (var row in language)
        {
            writer.WriteRecord(TableFormat.LanguageRowTag, fields =>
            {
                for (var i = 0; i < languageDefine.FieldNames.Count; i++)
                {
                    fields.WriteField(TableFormat.FieldTagBase + i, row[i]);
                }
            });
        }

        return writer.ToFile(BuildId);
    }

    private static void ResetStatics()
    {
        tableDeserializer = null;
        rowDeserializer = null;
    }
}
