namespace table;

/// <summary>
/// Layout of the binary table-export file, shared by the reader and the exporter. Integers are 32-bit
/// little-endian; a text is a 32-bit byte count followed by that many UTF-8 bytes.
/// Header: the text "TT", the version, the build identifier, the lowercase hex MD5 digest of the body.
/// Body: tagged values; a row is its tag, a 32-bit byte count and that many bytes of tagged fields.
/// </summary>
public static class TableFormat
{
    public const string HeaderTag = "TT";
    public const int Version = 4;

    /// <summary>Tag of one row of the language sheet.</summary>
    public const int LanguageRowTag = 0xA0000;

    /// <summary>Tag of a row field: this base plus the field index.</summary>
    public const int FieldTagBase = 0x60000;

    /// <summary>What the reader reports at the end of the data or of the current row.</summary>
    public const int EndTag = -1;
}
