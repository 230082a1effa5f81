/*
 * Checks Md5.HashData in two ways: against known digests, and against the platform's MD5 on random
 * messages, which reaches lengths that the fixed vectors miss.
 */
using System.Text;

namespace Engine.Tests.Hashing;

public sealed class Md5Tests
{
    /// <summary>The reference vectors of the algorithm's definition.</summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d16d604df7ca152656fd5eb070dd5976")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890", "57edf4a22be3c955ac49da2e2107b67a")]
    public void Digests_match_the_reference_vectors(string message, string expected) =>
        Assert.Equal(expected, Convert.ToHexStringLower(Md5.HashData(Encoding.ASCII.GetBytes(message))));

    /// <summary>Language tables written by the system's implementation must keep reading: every length around the block edges.</summary>
    [Fact]
    public void Random_messages_hash_as_the_system_implementation_does()
    {
        // The fixed seed gives the same messages on each run, so a failure can be repeated.
        var random = new System.Random(19920401);
        // Lengths 0 to 199 cross the 64-byte block edges and also the points, such as 55 to 56,
        // where the padding needs another block. The last length is 4704 full blocks and 3 bytes.
        foreach (var length in Enumerable.Range(0, 200).Concat([1000, 4095, 4096, 4097, 301_059]))
        {
            var message = new byte[length];
            random.NextBytes(message);
            Assert.Equal(System.Security.Cryptography.MD5.HashData(message), Md5.HashData(message));
        }
    }
}
