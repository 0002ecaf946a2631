using System.Security.Cryptography;

namespace Blo;

/// <summary>Opens the legacy bundle: a package whose "e" holds the enciphered tables and whose "f" holds their key.</summary>
internal static class Blo
{
    private const byte ScrambleSeed = 0x5b;
    private const byte ScrambleMultiplier = 37;

    /// <summary>The package of tables inside.</summary>
    public static byte[] Get(byte[] bundle)
    {
        var objects = Package
            .Unpack(bundle)
            .ToDictionary(entry => entry.Name, entry => JsonFill.Read<Fields>(entry.Json));
        var packer = objects["f"];
        byte running = ScrambleSeed;
        foreach (ref byte part in packer.b.AsSpan())
        {
            part ^= running;
            running = (byte)(running * ScrambleMultiplier + part);
        }
        using var des = DES.Create();
        des.Key = packer.b;
        return des.DecryptCbc(objects["e"].a, iv: packer.a);
    }

    private sealed class Fields
    {
        public byte[] a = [];
        public byte[] b = [];
    }
}
