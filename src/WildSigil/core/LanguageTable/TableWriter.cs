using System.Buffers.Binary;
using System.Text;

namespace table;

/// <summary>Writes a table-export file in the layout <see cref="TableReader"/> reads. Deterministic: the same rows give the same bytes.</summary>
public sealed class TableWriter
{
    private readonly MemoryStream body = new();

    /// <summary>One row: its tag, its byte count and the fields written by the row function.</summary>
    public void WriteRecord(int tag, Action<TableWriter> writeFields)
    {
        ArgumentNullException.ThrowIfNull(writeFields);
        var row = new TableWriter();
        writeFields(row);
        WriteInt(tag);
        WriteInt((int)row.body.Length);
        row.body.WriteTo(body);
    }

    public void WriteField(int tag, string text)
    {
        WriteInt(tag);
        WriteText(body, text);
    }

    /// <summary>The whole file: header (with the digest of the body) followed by the body.</summary>
    public byte[] ToFile(string buildId)
    {
        var bodyBytes = body.ToArray();
        using var file = new MemoryStream();
        WriteText(file, TableFormat.HeaderTag);
        WriteInt(file, TableFormat.Version);
        WriteText(file, buildId);
        WriteText(file, TableReader.DigestOf(bodyBytes));
        file.Write(bodyBytes);
        return file.ToArray();
    }

    private static void WriteText(MemoryStream stream, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        WriteInt(stream, bytes.Length);
        stream.Write(bytes);
    }

    private static void WriteInt(MemoryStream stream, int value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        stream.Write(bytes);
    }

    private void WriteInt(int value) => WriteInt(body, value);
}
