using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The content of one stored file: <c>{"sha256":"…","key":"…","value":…}</c>. The digest covers the key and the
/// value's bytes exactly as written, so a flipped byte that still leaves valid JSON is caught, and so is a file
/// copied over another key's file. Files written before the key was bound (no "key" member, the digest over the
/// value alone) still read.
/// </summary>
internal static class SaveEnvelope
{
    private static ReadOnlySpan<byte> Head => "{\"sha256\":\""u8;

    private static ReadOnlySpan<byte> KeyMember => "\",\"key\":\""u8;

    private static ReadOnlySpan<byte> ValueMember => "\",\"value\":"u8;

    /// <summary>The key must need no escaping in JSON (the stores allow letters, digits and '_').</summary>
    public static byte[] Wrap(string key, ReadOnlySpan<byte> value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        var keyBytes = Encoding.ASCII.GetBytes(key);
        return [.. Head, .. DigestHex(keyBytes, value), .. KeyMember, .. keyBytes, .. ValueMember, .. value, (byte)'}'];
    }

    /// <summary>The value's bytes; throws for content that is not a whole envelope of this key (any exception means unreadable).</summary>
    public static ReadOnlyMemory<byte> Unwrap(byte[] content, string key)
    {
        var reader = new Utf8JsonReader(content);
        Require(reader.Read() && reader.TokenType == JsonTokenType.StartObject);
        byte[]? digest = null;
        var keyBound = false;
        var valueStart = -1;
        var valueEnd = -1;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("sha256"u8) && digest is null)
            {
                Require(reader.Read() && reader.TokenType == JsonTokenType.String && !reader.ValueIsEscaped);
                digest = reader.ValueSpan.ToArray();
            }
            else if (reader.ValueTextEquals("key"u8) && !keyBound)
            {
                Require(reader.Read() && reader.TokenType == JsonTokenType.String);
                if (!reader.ValueTextEquals(key))
                {
                    throw new InvalidDataException("the file belongs to another key");
                }

                keyBound = true;
            }
            else if (reader.ValueTextEquals("value"u8) && valueStart < 0)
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

        Require(reader.TokenType == JsonTokenType.EndObject && !reader.Read() && digest is not null && valueStart >= 0);
        var value = content.AsMemory(valueStart, valueEnd - valueStart);
        var expected = DigestHex(keyBound ? Encoding.ASCII.GetBytes(key) : [], value.Span);
        if (!expected.AsSpan().SequenceEqual(digest))
        {
            throw new InvalidDataException("the digest does not match the record");
        }

        return value;
    }

    // An unbound digest (older files) covers the value alone; a bound one covers the key, a newline, then the value.
    private static byte[] DigestHex(ReadOnlySpan<byte> key, ReadOnlySpan<byte> value)
    {
        var hash = new Sha256();
        if (!key.IsEmpty)
        {
            hash.Append(key);
            hash.Append("\n"u8);
        }

        hash.Append(value);
        return Encoding.ASCII.GetBytes(Convert.ToHexStringLower(hash.GetHashAndReset()));
    }

    private static void Require(bool condition)
    {
        if (!condition)
        {
            throw new InvalidDataException("not a save record");
        }
    }
}
