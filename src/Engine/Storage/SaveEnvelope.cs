using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The content of one save file: <c>{"sha256":"…","value":…}</c>. The digest covers the value's bytes exactly as written,
/// so a flipped byte that still leaves valid JSON is caught as well as a cut or garbled file.
/// </summary>
internal static class SaveEnvelope
{
    private const int DigestHexLength = SHA256.HashSizeInBytes * 2;

    private static ReadOnlySpan<byte> Head => "{\"sha256\":\""u8;

    private static ReadOnlySpan<byte> Middle => "\",\"value\":"u8;

    public static byte[] Wrap(ReadOnlySpan<byte> value)
    {
        var content = new byte[Head.Length + DigestHexLength + Middle.Length + value.Length + 1];
        var rest = content.AsSpan();
        Head.CopyTo(rest);
        rest = rest[Head.Length..];
        Encoding.ASCII.GetBytes(Digest(value), rest);
        rest = rest[DigestHexLength..];
        Middle.CopyTo(rest);
        rest = rest[Middle.Length..];
        value.CopyTo(rest);
        rest[value.Length] = (byte)'}';
        return content;
    }

    /// <summary>The value's bytes; throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> when the content is not whole.</summary>
    public static ReadOnlyMemory<byte> Unwrap(byte[] content)
    {
        var reader = new Utf8JsonReader(content);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new InvalidDataException("not a save record");
        }

        string? digest = null;
        var valueStart = -1;
        var valueEnd = -1;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("sha256"u8))
            {
                reader.Read();
                digest = reader.TokenType == JsonTokenType.String ? reader.GetString() : throw new InvalidDataException("not a save record");
            }
            else if (reader.ValueTextEquals("value"u8))
            {
                reader.Read();
                valueStart = (int)reader.TokenStartIndex;
                reader.Skip();
                valueEnd = (int)reader.BytesConsumed;
            }
            else
            {
                throw new InvalidDataException("not a save record");
            }
        }

        if (reader.TokenType != JsonTokenType.EndObject || reader.Read() || digest is null || valueStart < 0)
        {
            throw new InvalidDataException("not a save record");
        }

        var value = content.AsMemory(valueStart, valueEnd - valueStart);
        if (!string.Equals(digest, Digest(value.Span), StringComparison.Ordinal))
        {
            throw new InvalidDataException("the digest does not match the record");
        }

        return value;
    }

    private static string Digest(ReadOnlySpan<byte> value) => Convert.ToHexStringLower(SHA256.HashData(value));
}
