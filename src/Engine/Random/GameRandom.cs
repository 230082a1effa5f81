using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// The game's one random stream. It starts from a fresh seed in every process; seeded runs read
/// <see cref="State"/>, call <see cref="InitState"/>, draw, and write the state back.
/// </summary>
public static class GameRandom
{
    public static RandomGenerator Stream { get; } = new(FreshState());

    public static RandomState State
    {
        get => Stream.State;
        set => Stream.State = value;
    }

    /// <summary>A uniform real in [0, 1], both ends possible.</summary>
    public static float Value => Stream.Value;

    public static void InitState(int seed) => Stream.InitState(seed);

    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Stream.Range(minInclusive, maxExclusive);

    /// <summary>A uniform real in [min, max], both ends possible.</summary>
    public static float Range(float minInclusive, float maxInclusive) => Stream.Range(minInclusive, maxInclusive);

    // From the system's generator, through Guid: its bytes come from the operating system without loading the
    // cryptography library. Bytes 0-3 and 9-12 of a Guid are whole random words; its version and variant bits lie
    // between them.
    private static RandomState FreshState()
    {
        Span<uint> words = stackalloc uint[4];
        Span<byte> bytes = stackalloc byte[16];
        do
        {
            for (var i = 0; i < words.Length; i += 2)
            {
                Guid.NewGuid().TryWriteBytes(bytes);
                words[i] = BinaryPrimitives.ReadUInt32LittleEndian(bytes);
                words[i + 1] = BinaryPrimitives.ReadUInt32LittleEndian(bytes[9..]);
            }
        }
        while ((words[0] | words[1] | words[2] | words[3]) == 0);

        return new RandomState(words[0], words[1], words[2], words[3]);
    }
}
