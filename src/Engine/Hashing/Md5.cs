/*
 * Computes an MD5 digest of a whole buffer in one call. HashData feeds the full 64-byte blocks to
 * Compress in order, then one or two padded blocks made from the remainder, and writes out the
 * four state words as 16 bytes. Compress updates that state in place, so each block's result
 * depends on the blocks before it. Nothing is kept between calls.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Engine;

/// <summary>
/// The MD5 digest, our own so that reading the language table never loads the system's cryptography library. It
/// checks a file against accidental damage, not against tampering; the digest is the standard one, so tables written
/// before keep reading.
/// </summary>
public static class Md5
{
    public const int DigestBytes = 16;
    private const int BlockBytes = 64;

    // The integer part of 2^32 × |sin(i + 1)|.
    private static ReadOnlySpan<uint> Sines =>
    [
        0xd76aa478, 0xe8c7b756, 0x242070db, 0xc1bdceee, 0xf57c0faf, 0x4787c62a, 0xa8304613, 0xfd469501,
        0x698098d8, 0x8b44f7af, 0xffff5bb1, 0x895cd7be, 0x6b901122, 0xfd987193, 0xa679438e, 0x49b40821,
        0xf61e2562, 0xc040b340, 0x265e5a51, 0xe9b6c7aa, 0xd62f105d, 0x02441453, 0xd8a1e681, 0xe7d3fbc8,
        0x21e1cde6, 0xc33707d6, 0xf4d50d87, 0x455a14ed, 0xa9e3e905, 0xfcefa3f8, 0x676f02d9, 0x8d2a4c8a,
        0xfffa3942, 0x8771f681, 0x6d9d6122, 0xfde5380c, 0xa4beea44, 0x4bdecfa9, 0xf6bb4b60, 0xbebfbc70,
        0x289b7ec6, 0xeaa127fa, 0xd4ef3085, 0x04881d05, 0xd9d4d039, 0xe6db99e5, 0x1fa27cf8, 0xc4ac5665,
        0xf4292244, 0x432aff97, 0xab9423a7, 0xfc93a039, 0x655b59c3, 0x8f0ccc92, 0xffeff47d, 0x85845dd1,
        0x6fa87e4f, 0xfe2ce6e0, 0xa3014314, 0x4e0811a1, 0xf7537e82, 0xbd3af235, 0x2ad7d2bb, 0xeb86d391,
    ];

    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        Span<uint> state = [0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476];
        // Taken before the loop shortens data. The cast comes before the multiplication, since a
        // length from 268,435,456 bytes up would overflow an int when multiplied by 8.
        var bitLength = (ulong)data.Length * 8;
        for (; data.Length >= BlockBytes; data = data[BlockBytes..])
        {
            Compress(state, data[..BlockBytes]);
        }

        // The rest, a one bit, zeros up to 8 bytes short of a block's end, then the length in bits, little-endian.
        Span<byte> tail = stackalloc byte[2 * BlockBytes];
        tail.Clear();
        data.CopyTo(tail);
        tail[data.Length] = 0x80;
        // The remainder needs 9 more bytes: the 0x80 marker and the 8-byte length. With 55 bytes
        // left, 55 + 9 = 64 fits one block; with 56 it takes two. Empty input still compresses one
        // block.
        var tailBytes = data.Length < BlockBytes - 8 ? BlockBytes : 2 * BlockBytes;
        BinaryPrimitives.WriteUInt64LittleEndian(tail[(tailBytes - 8)..], bitLength);
        for (var offset = 0; offset < tailBytes; offset += BlockBytes)
        {
            Compress(state, tail.Slice(offset, BlockBytes));
        }

        var digest = new byte[DigestBytes];
        for (var i = 0; i < state.Length; i++)
        {
            // Low byte first, as the digest format demands: a word 0x67452301 comes out as 01 23
            // 45 67.
            BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(i * 4), state[i]);
        }

        return digest;
    }

    /// <summary>
    /// Mixes one 64-byte block into state in 64 steps, four per loop pass. The sums must wrap
    /// modulo 2^32, so this can't run as checked arithmetic.
    /// </summary>
    private static void Compress(Span<uint> state, ReadOnlySpan<byte> block)
    {
        Span<uint> words = stackalloc uint[16];
        for (var i = 0; i < 16; i++)
        {
            words[i] = BinaryPrimitives.ReadUInt32LittleEndian(block[(i * 4)..]);
        }

        uint a = state[0], b = state[1], c = state[2], d = state[3];
        var sines = Sines;
        for (var i = 0; i < 16; i += 4)
        {
            // The four lines can't be reordered: each uses the value the line before has just
            // produced, with the roles of a, b, c and d shifted by one.
            a = b + BitOperations.RotateLeft(a + ((b & c) | (~b & d)) + sines[i] + words[i], 7);
            d = a + BitOperations.RotateLeft(d + ((a & b) | (~a & c)) + sines[i + 1] + words[i + 1], 12);
            c = d + BitOperations.RotateLeft(c + ((d & a) | (~d & b)) + sines[i + 2] + words[i + 2], 17);
            b = c + BitOperations.RotateLeft(b + ((c & d) | (~c & a)) + sines[i + 3] + words[i + 3], 22);
        }

        for (var i = 16; i < 32; i += 4)
        {
            // Step k reads word (5k + 1) mod 16, written out for four steps: i = 16 gives words 1,
            // 6, 11 and 0. The mask with 15 is the modulo.
            a = b + BitOperations.RotateLeft(a + ((d & b) | (~d & c)) + sines[i] + words[((5 * i) + 1) & 15], 5);
            d = a + BitOperations.RotateLeft(d + ((c & a) | (~c & b)) + sines[i + 1] + words[((5 * i) + 6) & 15], 9);
            c = d + BitOperations.RotateLeft(c + ((b & d) | (~b & a)) + sines[i + 2] + words[((5 * i) + 11) & 15], 14);
            b = c + BitOperations.RotateLeft(b + ((a & c) | (~a & d)) + sines[i + 3] + words[(5 * i) & 15], 20);
        }

        for (var i = 32; i < 48; i += 4)
        {
            // Here step k reads word (3k + 5) mod 16: i = 32 gives words 5, 8, 11 and 14.
            a = b + BitOperations.RotateLeft(a + (b ^ c ^ d) + sines[i] + words[((3 * i) + 5) & 15], 4);
            d = a + BitOperations.RotateLeft(d + (a ^ b ^ c) + sines[i + 1] + words[((3 * i) + 8) & 15], 11);
            c = d + BitOperations.RotateLeft(c + (d ^ a ^ b) + sines[i + 2] + words[((3 * i) + 11) & 15], 16);
            b = c + BitOperations.RotateLeft(b + (c ^ d ^ a) + sines[i + 3] + words[((3 * i) + 14) & 15], 23);
        }

        for (var i = 48; i < 64; i += 4)
        {
            // Here step k reads word 7k mod 16: i = 48 gives words 0, 7, 14 and 5.
            a = b + BitOperations.RotateLeft(a + (c ^ (b | ~d)) + sines[i] + words[(7 * i) & 15], 6);
            d = a + BitOperations.RotateLeft(d + (b ^ (a | ~c)) + sines[i + 1] + words[((7 * i) + 7) & 15], 10);
            c = d + BitOperations.RotateLeft(c + (a ^ (d | ~b)) + sines[i + 2] + words[((7 * i) + 14) & 15], 15);
            b = c + BitOperations.RotateLeft(b + (d ^ (c | ~a)) + sines[i + 3] + words[((7 * i) + 21) & 15], 21);
        }

        // Added to the old state rather than replacing it; this chains the blocks.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
    }
}
