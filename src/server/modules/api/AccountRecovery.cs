namespace Vantor.Server;

/// <summary>Which device a computer's own id ("phone_id") last logged in as.</summary>
public sealed class MachineId : Document
{
    public string Device { get; set; } = "";
}

/// <summary>Which device last logged in from a client's data folder, by the key that the folder keeps beside its settings.</summary>
public sealed class DataFolder : Document
{
    public string Device { get; set; } = "";
}

/// <summary>The device that last logged in from the server's own folder, kept under <see cref="Key"/>.</summary>
public sealed class LastPlay : Document
{
    public const string Key = "folder";

    public int Site { get; set; }
    public string Device { get; set; } = "";
}

/// <summary>
/// Finds the account of a client whose settings were lost or damaged, so that it is offered back rather than a new
/// game begun: by an id read out of what was left of them, which counts only once a binding here confirms it, by the
/// key of the client's data folder, which outlives its settings, or else by who last played from this folder.
/// </summary>
public static class AccountRecovery
{
    private const int MostCandidates = 8;
    private const int MostIdLength = 256;

    [OnLogin]
    private static void Remember(Call call, Player player)
    {
        var (site, device) = (call.Args.Int("site_id"), call.Args.Text("device_id", MostIdLength));
        if (call.Args.OptionalText("phone_id", MostIdLength) is { Length: > 0 } phone)
        {
            call.Db.Get<Device>(Device.KeyOf(site, device)).PhoneId = phone;
            call.Db.GetOrAdd<MachineId>(Device.KeyOf(site, phone)).Device = device;
        }
        if (call.Args.OptionalText("data_key", MostIdLength) is { Length: > 0 } data)
            call.Db.GetOrAdd<DataFolder>(Device.KeyOf(site, data)).Device = device;
        if (call.Server.Service<FolderKey>().IsShownBy(call.Args))
        {
            var last = call.Db.GetOrAdd<LastPlay>(LastPlay.Key);
            (last.Site, last.Device) = (site, device);
        }
    }

    [Api("api.findAccount", Anonymous = true)]
    private static JsonObject Find(Call call)
    {
        var site = call.Args.Int("site_id");
        var named = Candidates(call.Args, "accounts");
        var byMachine = Candidates(call.Args, "phones")
            .Select(phone => call.Db.Find<MachineId>(Device.KeyOf(site, phone))?.Device)
            .OfType<string>();
        IEnumerable<string> byDataFolder =
            call.Args.OptionalText("data_key", MostIdLength) is { Length: > 0 } data
            && call.Db.Find<DataFolder>(Device.KeyOf(site, data)) is { } folder
                ? [folder.Device]
                : [];
        IEnumerable<string> lastHere =
            call.Server.Service<FolderKey>().IsShownBy(call.Args)
            && call.Db.Find<LastPlay>(LastPlay.Key) is { } last
            && last.Site == site
                ? [last.Device]
                : [];
        foreach (var id in named.Concat(byMachine).Concat(byDataFolder).Concat(lastHere))
        {
            if (
                call.Db.Find<Device>(Device.KeyOf(site, id)) is not { } device
                || call.Db.Find<Player>(device.Uid) is not { } player
            )
                continue;
            return new()
            {
                ["found"] = true,
                ["device_id"] = id,
                ["phone_id"] = device.PhoneId,
                ["nickname"] = player.Nickname,
                ["level"] = player.TownLevel,
            };
        }
        return new() { ["found"] = false };
    }

    private static List<string> Candidates(Args args, string key)
    {
        var ids = args.Texts(key);
        Args.Require(ids.Count <= MostCandidates && ids.TrueForAll(id => id.Length <= MostIdLength), key);
        return ids;
    }
}
