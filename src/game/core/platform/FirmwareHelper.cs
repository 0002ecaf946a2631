using System.Runtime.InteropServices;

namespace Vantor.Core;

/// <summary>The facts about the machine that go with a feedback report.</summary>
public sealed class FirmwareHelper
{
    public string Brand => RuntimeInformation.RuntimeIdentifier;
    public string Model => RuntimeInformation.OSArchitecture.ToString();
    public string Release => RuntimeInformation.OSDescription;

    /// <summary>The kind of data connection. A desktop has no mobile network to name.</summary>
    public string GetProvidersName(bool permitted) => permitted ? "Wifi" : "NoPermission";
}
