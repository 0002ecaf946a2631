namespace Vantor.Server;

/// <summary>Which player a channel account plays.</summary>
public sealed class Device : Document
{
    /// <summary>How many new games a device may start beside its first.</summary>
    public const int MostAccounts = 5;

    public string Uid { get; set; } = "";

    public int AccountsMade { get; set; }

    /// <summary>The computer's own id ("phone_id") that the last login came with, which its settings keep beside the account.</summary>
    public string PhoneId { get; set; } = "";

    /// <summary>The id of the device that a request names.</summary>
    public static string KeyOf(Args args)
    {
        var device = args.Text("device_id", 256);
        Args.Require(device.Length > 0, "device_id");
        return KeyOf(args.Int("site_id"), device);
    }

    public static string KeyOf(int site, string device) => $"{site}:{device}";
}
