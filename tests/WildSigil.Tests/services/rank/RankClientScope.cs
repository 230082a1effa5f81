using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Services.Rank;

/// <summary>
/// A headless game whose installation names an HTTPS leaderboard service and a pass phrase, whose packaged public key
/// belongs to a key pair made for this test alone, and whose HTTP exchanges go to a fake service.
/// </summary>
internal sealed class RankClientScope : IDisposable
{
    public const string BaseUrl = "https://rank.example.test";
    public const string PassPhrase = "k3yphr4se0123456789a";

    private readonly InstallationSettings previousSettings = InstallationSettings.Current;
    /// <summary>Made once per test run; the client itself never sees the private half.</summary>
    private static readonly RSA KeyPair = RSA.Create(2048);

    public RankClientScope(string baseUrl = BaseUrl)
    {
        Game = new GameTestContext();
        var tables = CoreResources.LoadText;
        var publicKey = KeyPair.ToXmlString(false);
        CoreResources.LoadText = path => path == TemraRSAHelper.PublicKeyResource ? publicKey : tables(path);
        InstallationSettings.Current = InstallationSettings.Load(
            File.ReadAllText(Path.Combine(Engine.AssetFolder.FindRoot(AppContext.BaseDirectory)!, InstallationSettings.FileName)),
            JsonSerializer.Serialize(new Dictionary<string, string> { ["rankServiceBaseUrl"] = baseUrl, ["rankServicePassPhrase"] = PassPhrase }));
        RankServiceTransport.UseHandler(Service);
    }

    public GameTestContext Game { get; }

    public FakeRankService Service { get; } = new();

    public FakeRankService.SentRequest Sent => Assert.Single(Service.Requests);

    /// <summary>Steps frames until the request's task ends and gives its result.</summary>
    public T Run<T>(Task<T> request)
    {
        Assert.True(Game.Host.RunUntil(() => request.IsCompleted, 2000), "The request did not end.");
        return request.GetAwaiter().GetResult();
    }

    /// <summary>The token of the sent body, decrypted with the test's private key.</summary>
    public string Token(FakeRankService.SentRequest sent)
    {
        using var body = JsonDocument.Parse(sent.Body!);
        var token = body.RootElement.GetProperty("inputs").GetProperty("image2").GetString()!;
        return Encoding.UTF8.GetString(KeyPair.Decrypt(Convert.FromBase64String(token), RSAEncryptionPadding.OaepSHA1));
    }

    public void Dispose()
    {
        RankServiceTransport.UseHandler(null);
        InstallationSettings.Current = previousSettings;
        Service.Dispose();
        Game.Dispose();
    }
}
