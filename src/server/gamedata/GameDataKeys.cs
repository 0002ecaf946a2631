using System.Security.Cryptography;
using System.Text;

namespace Vantor.Server;

/// <summary>The server's RSA key, kept in the data folder, and the secrets derived from it.</summary>
internal sealed class GameDataKeys : IDisposable
{
    // Making a key is slow, and a test run starts hundreds of servers.
    private static readonly Lazy<byte[]> NewKey = new(() =>
    {
        using var rsa = RSA.Create(2048);
        return rsa.ExportPkcs8PrivateKey();
    });

    private readonly RSA _rsa = RSA.Create();
    private readonly byte[] _secret;

    public GameDataKeys(ServerContext server)
    {
        string path = Path.Combine(server.DataDir, "gamedata.key");
        if (!File.Exists(path))
            SecretFile.Write(path, NewKey.Value);
        _secret = File.ReadAllBytes(path);
        _rsa.ImportPkcs8PrivateKey(_secret, out _);
    }

    public RSAParameters Public => _rsa.ExportParameters(includePrivateParameters: false);

    /// <summary>Null when the request was not enciphered for this server.</summary>
    public byte[]? Decrypt(byte[] request)
    {
        try
        {
            lock (_rsa)
                return _rsa.Decrypt(request, RSAEncryptionPadding.Pkcs1);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    /// <summary>32 bytes that only this server can work out from a purpose and some data.</summary>
    public byte[] Derive(string purpose, byte[] data) =>
        HMACSHA256.HashData(_secret, (byte[])[.. Encoding.ASCII.GetBytes(purpose), 0, .. data]);

    public void Dispose() => _rsa.Dispose();
}
