using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;

namespace Engine.Benchmarks;

/// <summary>
/// Our digests at the sizes the game hashes, each beside its floor: the system library's implementation of the same
/// digest over the same bytes. SHA-256 over a 50 KB save record, MD5 over a language table of 300 KB.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HashBenchmarks
{
    private readonly byte[] record = Bytes(50 * 1024);
    private readonly byte[] table = Bytes(300 * 1024);
    private readonly Sha256 sha256 = new();

    [Benchmark]
    public byte[] Sha256Of50KbRecord()
    {
        sha256.Append(record);
        return sha256.GetHashAndReset();
    }

    [Benchmark]
    public byte[] FloorLibrarySha256Of50Kb() => SHA256.HashData(record);

    [Benchmark]
    public byte[] Md5Of300KbTable() => Md5.HashData(table);

    [Benchmark]
    public byte[] FloorLibraryMd5Of300Kb() => MD5.HashData(table);

    private static byte[] Bytes(int count)
    {
        var bytes = new byte[count];
        new System.Random(7).NextBytes(bytes);
        return bytes;
    }
}
