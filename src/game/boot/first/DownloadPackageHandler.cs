namespace Vantor.Boot;

/// <summary>Streams an update package into the cache folder.</summary>
public sealed class DownloadPackageHandler
{
    public const string FileName = "dayrune_upgrade.apk";
    private const float UnknownProgress = 0.5f;

    private readonly WebRequest _request;

    private DownloadPackageHandler(string url, string path)
    {
        _request = WebRequest.Get(url);
        (_request.SaveTo, _request.MaxBytes) = (Path = path, int.MaxValue);
        _request.Send();
    }

    public string Path { get; }
    public bool IsDone => _request.IsDone;
    public float Progress => _request.ExpectedBytes > 0 ? _request.Progress : UnknownProgress;

    /// <summary>Null when the file cannot be made.</summary>
    public static DownloadPackageHandler? Start(string url)
    {
        if (Utility.GenTempPath(FileName) is not { } path)
            return null;
        try
        {
            File.Create(path).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return new(url, path);
    }

    /// <summary>Whether the package arrived whole. Anything less is deleted, so that nobody takes it for one.</summary>
    public bool Finish()
    {
        if (_request.Error != null)
            File.Delete(Path);
        return _request.Error == null;
    }
}
