namespace Vantor.Server;

/// <summary>Writes a secret of the data folder that only its owner may read, whole or not at all.</summary>
internal static class SecretFile
{
    public static void Write(string path, byte[] secret)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(path + ".new", options))
            file.Write(secret);
        File.Move(path + ".new", path, overwrite: true);
    }
}
