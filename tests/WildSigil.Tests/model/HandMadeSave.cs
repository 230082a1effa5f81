using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace WildSigil.Tests.Model;

/// <summary>Save files written by hand, with a correct digest, so a fault past the digest reaches the game.</summary>
internal static class HandMadeSave
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>A record as the JSON tree the store writes for it.</summary>
    public static JsonNode? Tree<T>(T record) => JsonSerializer.SerializeToNode(record, Fields);

    /// <summary>
    /// The file content for the value under the key, bound to the key as the store writes it today, or in the older
    /// form whose digest covers the value alone.
    /// </summary>
    public static byte[] Envelope(string key, string valueJson, bool bindKey = true)
    {
        var value = Encoding.UTF8.GetBytes(valueJson);
        var digested = bindKey ? [.. Encoding.ASCII.GetBytes(key + "\n"), .. value] : value;
        var head = "{\"sha256\":\"" + Convert.ToHexStringLower(SHA256.HashData(digested)) + "\"" + (bindKey ? ",\"key\":\"" + key + "\"" : string.Empty) + ",\"value\":";
        return [.. Encoding.ASCII.GetBytes(head), .. value, (byte)'}'];
    }

    /// <summary>Each damage once with a good backup beside the damaged file and once without one.</summary>
    public static TheoryData<string, bool> WithAndWithoutBackup(IEnumerable<string> damages)
    {
        var cases = new TheoryData<string, bool>();
        foreach (var name in damages)
        {
            cases.Add(name, true);
            cases.Add(name, false);
        }

        return cases;
    }

    public static void Write(string saveFolder, string key, string valueJson, string suffix = "")
    {
        Directory.CreateDirectory(saveFolder);
        File.WriteAllBytes(Path.Combine(saveFolder, key + ".json" + suffix), Envelope(key, valueJson));
    }
}
