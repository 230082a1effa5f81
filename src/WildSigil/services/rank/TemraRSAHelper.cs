using System.Security.Cryptography;
using System.Text;
using Game;

/// <summary>
/// Encrypts the web client's tokens under the service's RSA public key (XML form, packaged as "RSAKey/public_key.xml"):
/// RSA-OAEP with SHA-1, one block, Base64. The client holds no private key.
/// </summary>
public sealed class TemraRSAHelper : SceneSingleton<TemraRSAHelper>
{
    /// <summary>The key's resource path, without its ".xml" extension.</summary>
    public const string PublicKeyResource = "RSAKey/public_key";

    /// <summary>The public key text; none when the installation ships no key.</summary>
    public string? publickey_str_2_requestai;

    /// <summary>Base64 of the RSA-OAEP encryption of the text's UTF-8 bytes under the XML public key.</summary>
    public static string EncryptString(string originalString, string publicKey)
    {
        ArgumentNullException.ThrowIfNull(originalString);
        ArgumentException.ThrowIfNullOrEmpty(publicKey);
        using var rsa = RSA.Create();
        rsa.FromXmlString(publicKey);
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(originalString), RSAEncryptionPadding.OaepSHA1));
    }

    /// <summary>The token of a request; fails when no public key is packaged.</summary>
    public string Temra_RSA_Encode2Upload(string content) =>
        publickey_str_2_requestai is { Length: > 0 } key
            ? EncryptString(content, key)
            : throw new InvalidOperationException("No public key for the leaderboard service is packaged (" + PublicKeyResource + ".xml).");

    protected override void OnInit()
    {
        SceneObject.DontDestroyOnLoad = true;
        publickey_str_2_requestai = CoreResources.LoadText(PublicKeyResource);
    }
}
