/*
 * Checks the incremental Sha256, where Append takes a message in pieces and GetHashAndReset
 * returns the digest and makes the object ready for the next message. Known digests test the
 * result itself, and the platform's SHA256 serves as the measure for random messages. The pieces
 * are cut unevenly because the digest must depend only on the bytes, not on how they were split.
 */
using System.Text;

namespace Engine.Tests.Hashing;

public sealed class Sha256Tests
{
    /// <summary>The published test vectors, among them messages whose padding spills into a second block.</summary>
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    [InlineData("abcdefghbcdefghicdefghijdefghijkefghijklfghijklmghijklmnhijklmnoijklmnopjklmnopqklmnopqrlmnopqrsmnopqrstnopqrstu", "cf5b16a778af8380036ce59e7b0492370b249b11e8f07a51afac45037afee9d1")]
    public void Digests_match_the_published_vectors(string message, string expected)
    {
        var hash = new Sha256();
        hash.Append(Encoding.ASCII.GetBytes(message));
        Assert.Equal(expected, Convert.ToHexStringLower(hash.GetHashAndReset()));
    }

    [Fact]
    public void A_million_letters_appended_in_uneven_pieces_match_the_published_vector()
    {
        var hash = new Sha256();
        var piece = new byte[999];
        Array.Fill(piece, (byte)'a');
        // The message takes 1001 pieces of 999 bytes and a last one of 1 byte. As 999 is no
        // multiple of the 64-byte block, the pieces end at shifting places within a block.
        for (var left = 1_000_000; left > 0; left -= piece.Length)
        {
            hash.Append(piece.AsSpan(0, Math.Min(left, piece.Length)));
        }

        Assert.Equal("cdc76e5c9914fb9281a1c7e284d73e67f1809a48a497200e046d39ccc7112cd0", Convert.ToHexStringLower(hash.GetHashAndReset()));
    }

    /// <summary>Saves written by the system's implementation must keep reading: every length around the block edges, cut anywhere.</summary>
    [Fact]
    public void Random_messages_cut_into_random_pieces_hash_as_the_system_implementation_does()
    {
        var random = new System.Random(20240611);
        // One object serves all lengths, so anything left over from one message would spoil the
        // next digest.
        var hash = new Sha256();
        foreach (var length in Enumerable.Range(0, 200).Concat([1000, 4095, 4096, 4097, 65_537]))
        {
            var message = new byte[length];
            random.NextBytes(message);
            for (var offset = 0; offset < length;)
            {
                // Pieces are 0 to 79 bytes long, so some are empty and some exceed a block. An
                // empty one leaves offset unchanged and the loop draws again.
                var piece = Math.Min(random.Next(0, 80), length - offset);
                hash.Append(message.AsSpan(offset, piece));
                offset += piece;
            }

            Assert.Equal(System.Security.Cryptography.SHA256.HashData(message), hash.GetHashAndReset());
        }
    }

    [Fact]
    public void Taking_the_digest_starts_the_hash_over()
    {
        var hash = new Sha256();
        hash.Append("something else first"u8);
        // The digest is dropped; the call is made for its reset.
        hash.GetHashAndReset();
        hash.Append("abc"u8);
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Convert.ToHexStringLower(hash.GetHashAndReset()));
    }
}
