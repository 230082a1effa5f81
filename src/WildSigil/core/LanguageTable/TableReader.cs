using System.Buffers.Binary;
using System.Text;

namespace table;

/// <summary>Reads a table-export file: checks its header, then hands out tags, texts and length-bounded rows.</summary>
public sealed class TableReader
{
    private readonly ReadOnlyMemory<byte> data;
    private int position;

    public TableReader(ReadOnlyMemory<byte> data)
    {
        this.data = data;
    }

    /// <summary>
    /// Checks the header against the build identifier and leaves the reader at the body. A header cut short fails
    /// the check of the field it ends in.
    /// </summary>
    public TableHeaderCheck CheckHeader(string buildId)
    {
        if (!TryReadText(out var tag) || tag != TableFormat.HeaderTag)
        {
            return TableHeaderCheck.BadTag;
        }

        if (!TryReadInt(out var version) || version != TableFormat.Version)
        {
            return TableHeaderCheck.BadVersion;
        }

        if (!TryReadText(out var id) || id != buildId)
        {
            return TableHeaderCheck.BadBuildId;
        }

        if (!TryReadText(out var digest) || digest != DigestOf(data.Span[position..]))
        {
            return TableHeaderCheck.BadDigest;
        }

        return TableHeaderCheck.OK;
    }

    /// <summary>The next tag, or <see cref="TableFormat.EndTag"/> at the end of the data or of the current row.</summary>
    public int ReadTag() => position >= data.Length ? TableFormat.EndTag : ReadInt();

    public string ReadString()
    {
        var length = ReadInt();
        if (length < 0 || length > data.Length - position)
        {
            throw new TableFormatException($"A text of {length} bytes at offset {position} runs past the end of the data.");
        }

        var text = Encoding.UTF8.GetString(data.Span.Slice(position, length));
        position += length;
        return text;
    }

    /// <summary>Reads one row: its byte count, then the row function over a reader bounded to those bytes.</summary>
    public void ReadRecord<T>(T ins, Action<T, TableReader> rowReader)
    {
        ArgumentNullException.ThrowIfNull(rowReader);
        var length = ReadInt();
        if (length < 0 || length > data.Length - position)
        {
            throw new TableFormatException($"A row of {length} bytes at offset {position} runs past the end of the data.");
        }

        rowReader(ins, new TableReader(data.Slice(position, length)));
        position += length;
    }

    /// <summary>The lowercase hexadecimal MD5 digest of the body, as the header carries it.</summary>
    public static string DigestOf(ReadOnlySpan<byte> body) => Convert.ToHexStringLower(Md5.HashData(body));

    private int ReadInt()
    {
        if (!TryReadInt(out var value))
        {
            throw new TableFormatException($"The data ends inside a value at offset {position}.");
        }

        return value;
    }

    private bool TryReadInt(out int value)
    {
        if (data.Length - position < sizeof(int))
        {
            value = 0;
            return false;
        }

        value = BinaryPrimitives.ReadInt32LittleEndian(data.Span[position..]);
        position += sizeof(int);
        return true;
    }

    private bool TryReadText(out string text)
    {
        text = string.Empty;
        if (!TryReadInt(out var length) || length < 0 || length > data.Length - position)
        {
            return false;
        }

        text = Encoding.UTF8.GetString(data.Span.Slice(position, length));
        position += length;
        return true;
    }
}
