namespace Vantor.Harness;

/// <summary>A host without a window. It draws only when given a graphics device.</summary>
public sealed class HeadlessHost(TimeProvider clock, IGraphics? graphics) : IHost
{
    public TimeProvider Clock => clock;
    public IGraphics? Graphics => graphics;
    public string Clipboard { get; set; } = "";
    public string Locale { get; set; } = "en-US";
    public List<Uri> OpenedUrls { get; } = [];
    public TestMicrophone Microphone { get; } = new();
    IMicrophone? IHost.Microphone => Microphone;
    public Rect? TextField { get; private set; }

    /// <summary>False stands for a machine on which no browser starts.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool OpenUrl(Uri url)
    {
        if (HasBrowser)
            OpenedUrls.Add(url);
        return HasBrowser;
    }

    public void SetTextInput(Rect? field) => TextField = field;
}
