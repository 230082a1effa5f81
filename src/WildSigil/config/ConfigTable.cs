using System.Globalization;
using System.Text.Json;

namespace cfg;

/// <summary>
/// One table: its rows in file order and a map by id, both filled by the constructor only. A row that breaks the
/// reading rules or repeats an id raises a <see cref="RecordReadException"/> that names its row.
/// </summary>
public abstract class ConfigTable<T>
    where T : RecordBase, IConfigRow
{
    private readonly Dictionary<int, T> _dataMap;
    private readonly List<T> _dataList;

    protected ConfigTable(JsonElement root, Func<JsonElement, T> deserialize)
    {
        ArgumentNullException.ThrowIfNull(deserialize);
        var children = Children(root);
        _dataList = new List<T>(children.Count);
        _dataMap = new Dictionary<int, T>(children.Count);
        for (var index = 0; index < children.Count; index++)
        {
            var rowNumber = index + 1;
            T row;
            try
            {
                row = deserialize(children[index]);
            }
            catch (RecordReadException fault)
            {
                throw fault.AtRow(rowNumber);
            }

            _dataList.Add(row);
            if (!_dataMap.TryAdd(row.Id, row))
            {
                var first = _dataList.IndexOf(_dataMap[row.Id]) + 1;
                throw new RecordReadException("id", "the id " + row.Id.ToString(CultureInfo.InvariantCulture)
                    + " is already used by row " + first.ToString(CultureInfo.InvariantCulture), rowNumber);
            }
        }
    }

    public IReadOnlyDictionary<int, T> DataMap => _dataMap;

    public IReadOnlyList<T> DataList => _dataList;

    public T this[int key] => Get(key);

    /// <summary>The row with that id; an id that names no row is a <see cref="KeyNotFoundException"/>.</summary>
    public T Get(int key) => _dataMap.TryGetValue(key, out var row)
        ? row
        : throw new KeyNotFoundException(GetType().Name + " has no row with id " + key.ToString(CultureInfo.InvariantCulture));

    public T? GetOrDefault(int key) => _dataMap.GetValueOrDefault(key);

    public void Resolve(IReadOnlyDictionary<string, object> tables)
    {
        foreach (var row in _dataList)
        {
            row.Resolve(tables);
        }
    }

    public void TranslateText(Func<string, string, string> translator)
    {
        foreach (var row in _dataList)
        {
            row.TranslateText(translator);
        }
    }

    /// <summary>One entry per id, in order, null where the id names no row.</summary>
    internal IReadOnlyList<T?> ResolveAll(IReadOnlyList<int> ids)
    {
        var rows = new T?[ids.Count];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = GetOrDefault(ids[i]);
        }

        return rows;
    }

    private static List<JsonElement> Children(JsonElement root) => root.ValueKind switch
    {
        JsonValueKind.Array => [.. root.EnumerateArray()],
        JsonValueKind.Object => [.. root.EnumerateObject().Select(property => property.Value)],
        _ => [],
    };
}
