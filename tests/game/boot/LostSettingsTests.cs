using System.Text.RegularExpressions;
using Vantor.Playtest;

namespace Vantor.Game.Tests;

/// <summary>A player whose settings are damaged or lost keeps his account, or is told that it is gone.</summary>
public class LostSettingsTests
{
    private const string Main = "settings.json",
        Copy = "settings.json.copy";

    [Theory]
    [InlineData(Main, null, true)] // the copy is read
    [InlineData(Main, Copy, true)] // found in what is left, and brought back
    [InlineData(Copy, Main, true)]
    [InlineData(Main, Copy, true, true)] // a single damaged file with no copy beside it
    [InlineData(Copy, Main, true, true)]
    public void A_damaged_settings_file_loses_no_account(
        string hit,
        string? alsoEmptied,
        bool same,
        bool deletedInstead = false
    )
    {
        using var realm = new Realm();
        string uid;
        using (var game = realm.Enter())
            uid = VZPlayerManager.Me.GUID;

        var data = Paths.Data;
        Damage(Path.Combine(data, hit));
        if (alsoEmptied != null && deletedInstead)
            File.Delete(Path.Combine(data, alsoEmptied));
        else if (alsoEmptied != null)
            File.WriteAllBytes(Path.Combine(data, alsoEmptied), []);
        using var again = realm.Launch();
        if (alsoEmptied != null)
        {
            again.Until(() => QVGlobal.instance.Alive() && WyxUIBase.IsOpenedUI(again.Dialog), seconds: 60);
            Assert.Equal(Offer(realm, uid, nameof(L.WM_SETTINGS_FOUND)), again.Dialog.m_Message.Text);
            again.AnswerDialog(yes: true);
        }
        again.LogIn();
        Assert.Equal(same, uid == VZPlayerManager.Me.GUID);
    }

    [Fact]
    public void Settings_lost_with_their_copy_are_told_of_before_a_new_game_begins()
    {
        using var realm = new Realm();
        string uid;
        using (var game = realm.Enter())
            uid = VZPlayerManager.Me.GUID;

        var data = Paths.Data;
        foreach (var name in (string[])["settings.json", "settings.json.copy"])
            File.WriteAllBytes(Path.Combine(data, name), [.. "{\"Chann"u8]);
        // Nor is the folder's key left to tell the server who played here.
        File.Delete(Path.Combine(data, "data.key"));
        using var again = realm.Launch();
        again.Until(() => QVGlobal.instance.Alive() && WyxUIBase.IsOpenedUI(again.Dialog), seconds: 60);
        Assert.Equal(L.WM_SETTINGS_LOST, again.Dialog.m_Message.Text);
        again.AnswerDialog(yes: true);
        again.EnterVillage();
        Assert.NotEqual(uid, VZPlayerManager.Me.GUID);
    }

    /// <summary>
    /// Where the settings cannot name the account for certain, the server finds it: by an id read out of them that its
    /// bindings confirm, by the key of the data folder, or, for the game that plays from the server's own folder, by
    /// who last played there.
    /// </summary>
    [Theory]
    [InlineData("both deleted", Realm.HomeDevice, nameof(L.WM_SETTINGS_GONE))]
    [InlineData("both truncated", Realm.HomeDevice, nameof(L.WM_SETTINGS_FOUND))]
    [InlineData("both random", Realm.HomeDevice, nameof(L.WM_SETTINGS_FOUND))]
    [InlineData("account in one, device in the other", Realm.HomeDevice, nameof(L.WM_SETTINGS_FOUND))]
    [InlineData("account in one, device in the other", "elsewhere", nameof(L.WM_SETTINGS_FOUND))]
    [InlineData("account in both", "elsewhere", nameof(L.WM_SETTINGS_FOUND))] // found by the device id
    // A game of a server elsewhere is found by the key that its data folder keeps beside the settings.
    [InlineData("both deleted", "elsewhere", nameof(L.WM_SETTINGS_GONE))]
    [InlineData("both truncated", "elsewhere", nameof(L.WM_SETTINGS_FOUND))]
    [InlineData("both random", "elsewhere", nameof(L.WM_SETTINGS_FOUND))]
    public void Settings_that_cannot_name_the_account_find_it_on_the_server(string damage, string device, string told)
    {
        using var realm = new Realm();
        string uid,
            name,
            phone;
        using (var game = realm.Enter(device))
            (uid, name, phone) = (VZPlayerManager.Me.GUID, VZPlayerManager.Me.NickName ?? "", Utility.DeviceId);

        var (main, copy) = (Path.Combine(Paths.Data, Main), Path.Combine(Paths.Data, Copy));
        var random = new Random(11);
        foreach (var file in (string[])[main, copy])
        {
            var bytes = File.ReadAllBytes(file);
            switch (damage)
            {
                case "both deleted":
                    File.Delete(file);
                    break;
                case "both truncated":
                    File.WriteAllBytes(file, bytes[..12]);
                    break;
                case "both random":
                    random.NextBytes(bytes);
                    File.WriteAllBytes(file, bytes);
                    break;
                case "account in one, device in the other":
                    ChangeId(file, file == main ? DesktopBridge.AccountKey : Utility.DeviceIdKey, at: 0);
                    break;
                case "account in both":
                    ChangeId(file, DesktopBridge.AccountKey, at: file == main ? 0 : 5);
                    break;
            }
        }

        using var again = realm.Launch(device);
        again.Until(() => QVGlobal.instance.Alive() && WyxUIBase.IsOpenedUI(again.Dialog), seconds: 60);
        Assert.Equal(Offer(realm, uid, told), again.Dialog.m_Message.Text);
        // Nothing has failed yet, so the offer stands alone, with no Retry behind it.
        Assert.False(SceneObject.Find("BtnLogin")?.ActiveInTree ?? false, "Retry shows behind the offer");
        again.AnswerDialog(yes: true);
        again.LogIn();
        Assert.Equal((uid, name, phone), (VZPlayerManager.Me.GUID, VZPlayerManager.Me.NickName, Utility.DeviceId));
    }

    // What the player is told of the account that the server holds.
    private static string Offer(Realm realm, string uid, string key)
    {
        var player = realm.Server.Context.Store.Transact(db => db.Get<Server.Player>(uid));
        return string.Format(L.GetString(key)!, player.Nickname, player.TownLevel);
    }

    // A few bytes changed at random, which may leave the JSON readable but not its checksum.
    private static void Damage(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var random = new Random(7);
        for (var i = 0; i < 3; i++)
            bytes[random.Next(bytes.Length / 2)] ^= (byte)(1 + random.Next(255));
        File.WriteAllBytes(file, bytes);
    }

    // One digit of the id under the key changed to another, which leaves a plausible id that is not the player's.
    private static void ChangeId(string file, string key, int at)
    {
        var text = File.ReadAllText(file);
        var value = Regex.Match(text, $"\"{key}\":\"([0-9a-f]+)\"").Groups[1];
        Assert.True(value.Success, $"no {key} in {file}");
        var digit = text[value.Index + at] == '0' ? '1' : '0';
        File.WriteAllText(file, text.Remove(value.Index + at, 1).Insert(value.Index + at, $"{digit}"));
    }
}
