/*
 * Computes a SHA-256 digest over data that arrives in pieces of any length. Append cuts the input
 * into 64-byte blocks and passes each full one to Compress, which folds it into the eight-word
 * state; a shorter tail waits in a buffer for the next call. GetHashAndReset feeds the closing
 * padding through Append as well, writes the state out as bytes and restores the starting values.
 * One instance therefore carries one message at a time and can be used again after each digest.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Engine;

/// <summary>
/// SHA-256 of data appended in pieces, our own so that checking a save never loads the system's cryptography library
/// (megabytes of a process that otherwise never needs it). The digest is the standard one: saves written with any
/// other implementation keep reading.
/// </summary>
public sealed class Sha256
{
    public const int DigestBytes = 32;
    private const int BlockBytes = 64;

    private static readonly uint[] InitialState =
    [
        0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19,
    ];

    private static ReadOnlySpan<uint> RoundConstants =>
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    /// <summary>
    /// A copy of its own, since Compress adds into this array and the shared starting values must
    /// stay intact for the next message.
    /// </summary>
    private readonly uint[] state = [.. InitialState];
    private readonly byte[] pending = new byte[BlockBytes];
    /// <summary>
    /// Between calls this stays in 0..63, because a block that fills up is compressed at once.
    /// </summary>
    private int pendingBytes;
    private ulong totalBytes;

    public void Append(ReadOnlySpan<byte> data)
    {
        totalBytes += (ulong)data.Length;
        if (pendingBytes > 0)
        {
            // Tops up the waiting block first so bytes are hashed in order: with 60 pending and 10
            // new, 4 are taken and 6 remain for the code below.
            var taken = Math.Min(BlockBytes - pendingBytes, data.Length);
            data[..taken].CopyTo(pending.AsSpan(pendingBytes));
            pendingBytes += taken;
            data = data[taken..];
            if (pendingBytes < BlockBytes)
            {
                return;
            }

            Compress(pending);
            pendingBytes = 0;
        }

        for (; data.Length >= BlockBytes; data = data[BlockBytes..])
        {
            Compress(data[..BlockBytes]);
        }

        // Fewer than 64 bytes are left here and the buffer is empty, so the tail goes to its
        // start.
        data.CopyTo(pending);
        pendingBytes = data.Length;
    }

    /// <summary>The digest of everything appended; the hash then starts over, empty.</summary>
    public byte[] GetHashAndReset()
    {
        // A one bit, zeros up to 8 bytes short of a block's end, then the message length in bits, big-endian.
        var bitLength = totalBytes * 8;
        Span<byte> padding = stackalloc byte[BlockBytes + 8];
        padding.Clear();
        padding[0] = 0x80;
        // Offset of the length field, counting the 0x80 byte. With 3 bytes pending it is 53, so 61
        // bytes are appended and fill one block; with 56 pending the length no longer fits, so it
        // is 64 and 72 bytes complete a second block.
        var zeros = (pendingBytes < BlockBytes - 8 ? BlockBytes - 8 : (2 * BlockBytes) - 8) - pendingBytes;
        BinaryPrimitives.WriteUInt64BigEndian(padding[zeros..], bitLength);
        Append(padding[..(zeros + 8)]);

        var digest = new byte[DigestBytes];
        for (var i = 0; i < state.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(i * 4), state[i]);
        }

        InitialState.CopyTo(state, 0);
        pendingBytes = 0;
        // Append counted the padding too, which is why the bit length was taken before it and the
        // count is cleared here.
        totalBytes = 0;
        return digest;
    }

    private void Compress(ReadOnlySpan<byte> block)
    {
        Span<uint> schedule = stackalloc uint[64];
        for (var i = 0; i < 16; i++)
        {
            schedule[i] = BinaryPrimitives.ReadUInt32BigEndian(block[(i * 4)..]);
        }

        for (var i = 16; i < 64; i++)
        {
            var w15 = schedule[i - 15];
            var w2 = schedule[i - 2];
            var s0 = BitOperations.RotateRight(w15, 7) ^ BitOperations.RotateRight(w15, 18) ^ (w15 >> 3);
            var s1 = BitOperations.RotateRight(w2, 17) ^ BitOperations.RotateRight(w2, 19) ^ (w2 >> 10);
            // The sums here and in the rounds rely on wrapping modulo 2^32.
            schedule[i] = schedule[i - 16] + s0 + schedule[i - 7] + s1;
        }

        uint a = state[0], b = state[1], c = state[2], d = state[3], e = state[4], f = state[5], g = state[6], h = state[7];
        var constants = RoundConstants;
        for (var i = 0; i < 64; i++)
        {
            var sum1 = BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25);
            var choice = (e & f) ^ (~e & g);
            var t1 = h + sum1 + choice + constants[i] + schedule[i];
            var sum0 = BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22);
            var majority = (a & b) ^ (a & c) ^ (b & c);
            var t2 = sum0 + majority;
            // The order matters: each variable takes its neighbour's old value before that
            // neighbour is overwritten.
            h = g;
            g = f;
            f = e;
            e = d + t1;
            d = c;
            c = b;
            b = a;
            a = t1 + t2;
        }

        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
        state[5] += f;
        state[6] += g;
        state[7] += h;
    }
}
