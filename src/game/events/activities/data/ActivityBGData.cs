using System.Collections;
using System.Text.RegularExpressions;

namespace Vantor.Events;

/// <summary>The background picture of a running activity: where it stands, how often it repeats, and the picture.</summary>
public sealed partial class ActivityBGData
{
    /// <summary>A longer download is cut off, a larger picture refused.</summary>
    public const long MaxBytes = 4 << 20;
    public const int MaxSide = 2048;
    private const string FilePrefix = "AcBg_";

    public float scale = 1;
    public float x;
    public float y = 280;
    public float w = 1;
    public float h = 1;
    public float a = 1;

    /// <summary>The picture's name until it is loaded, then the picture; null when there is none.</summary>
    public object? data;

    public Texture? Content => data as Texture;

    /// <summary>Server names become file names and addresses, so only plain ones are taken.</summary>
    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex PlainName();

    public static bool IsPlainName(string name) => PlainName().IsMatch(name);

    /// <summary>Null for text that is not a JSON object.</summary>
    public static ActivityBGData? Parse(string text)
    {
        if (Json.TryDecodeObject(text) is not { } table)
            return null;
        return new ActivityBGData
        {
            scale = table.GetFloat("scale", 1),
            x = table.GetFloat("x", 0),
            y = table.GetFloat("y", 280),
            w = table.GetFloat("w", 1),
            h = table.GetFloat("h", 1),
            a = table.GetFloat("a", 1),
            data = table.Has("path") ? table.GetString("path") : null,
        };
    }

    public static string CachePath(string name) => Path.Combine(Paths.Cache, FilePrefix + name + ".PNG");

    /// <summary>Loads the picture once per name: from the cache folder when it is there, else from the server.</summary>
    public IEnumerator LoadTexture(PresentActivity act)
    {
        if (data is string text)
        {
            string name = text == "" ? act.ID : text;
            data = null;
            if (!IsPlainName(name))
                yield break;
            string path = CachePath(name);
            byte[]? png = null;
            bool cached = File.Exists(path);
            if (cached)
                png = ReadCache(path);
            else
            {
                var request = WebRequest.Get(Config.MakeUrl(ServerConfig.Instance.AcResLoadUrl, Config.Http) + name);
                request.MaxBytes = MaxBytes;
                yield return request.Send();
                if (request.Error == null)
                    png = request.Body;
            }
            if (png == null || Texture.DecodePng(png, MaxSide, repeats: true) is not { } picture)
                yield break;
            data = picture;
            if (!cached && !WriteCache(path, png))
                yield break;
        }
        if (data is Texture)
            AcUI.Instance?.OnGotBGData(act, this);
    }

    private static byte[]? ReadCache(string path)
    {
        try
        {
            return new FileInfo(path).Length <= MaxBytes ? File.ReadAllBytes(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static bool WriteCache(string path, byte[] png)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, png);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
