using System.Security.Cryptography;

namespace Blo;

/// <summary>An AES-128 key with its IV, used in CBC mode with PKCS #7 padding.</summary>
internal sealed record CipherKey(byte[] Key, byte[] IV)
{
    public const int Size = 16;

    public byte[] Encrypt(byte[] plain)
    {
        using var aes = Aes.Create();
        aes.Key = Key;
        return aes.EncryptCbc(plain, IV);
    }

    public byte[] Decrypt(byte[] cipher)
    {
        using var aes = Aes.Create();
        aes.Key = Key;
        return aes.DecryptCbc(cipher, IV);
    }
}
