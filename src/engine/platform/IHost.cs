namespace Vantor.Engine;

/// <summary>What the game needs of the machine it runs on.</summary>
public interface IHost
{
    /// <summary>The wall clock.</summary>
    TimeProvider Clock { get; }

    /// <summary>Null on a host that draws nothing.</summary>
    IGraphics? Graphics { get; }

    /// <summary>Null on a host that cannot record.</summary>
    IMicrophone? Microphone => null;

    string Clipboard { get; set; }

    /// <summary>The name of the user's locale, such as "en_GB.UTF-8"; empty when it is not known.</summary>
    string Locale => SystemLocale;

    /// <summary>The locale that the environment names, for a host that has no other way to know it.</summary>
    static string SystemLocale =>
        Environment.GetEnvironmentVariable("LC_ALL") is { Length: > 0 } all
            ? all
            : Environment.GetEnvironmentVariable("LANG") ?? "";

    /// <summary>Shows an address in the system browser; false when none could be started. Call it through <see cref="Browser.Open"/>.</summary>
    bool OpenUrl(Uri url);

    /// <summary>Lets text and the input method in, next to a field given in screen pixels; null ends it.</summary>
    void SetTextInput(Rect? field);
}

/// <summary>The device that turns draw lists into pixels.</summary>
public interface IGraphics
{
    int MaxTextureSize { get; }

    /// <summary>The most pixels that the window could be high, on the tallest display.</summary>
    int DisplayHeight { get; }

    /// <summary>Takes a texture's pixels now, rather than with a hitch when it is first drawn.</summary>
    void Prepare(Texture texture);

    /// <summary>Draws off screen and returns opaque RGBA rows, the top one first; smooth edges cost four times the
    /// pixels.</summary>
    byte[] Capture(DrawList list, int width, int height, bool smooth = true);
}

public static class Browser
{
    /// <summary>
    /// Opens an http or https address; false when it is refused or no browser starts. Anything else could start a
    /// local program and is refused.
    /// </summary>
    public static bool Open(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var url)
        && url.Scheme is "http" or "https"
        && Runtime.Host.OpenUrl(url);
}
