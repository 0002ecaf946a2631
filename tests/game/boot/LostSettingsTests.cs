using Vantor.Playtest;

namespace Vantor.Game.Tests;

/// <summary>A player whose settings are damaged keeps his account, or is told that it is gone and offered it back.</summary>
public class LostSettingsTests
{
    [Theory]
    [InlineData("settings.json", null, true)] // the copy is read
    [InlineData("settings.json", "settings.json.copy", true)] // found in what is left, and brought back
    [InlineData("settings.json.copy", "settings.json", true)]
    public void A_damaged_settings_file_loses_no_account(string hit, string? alsoEmptied, bool same)
    {
        using var realm = new Realm();
        string uid;
        using (var game = realm.Enter())
            uid = VZPlayerManager.Me.GUID;

        var data = Paths.Data;
        Damage(Path.Combine(data, hit));
        if (alsoEmptied != null)
            File.WriteAllBytes(Path.Combine(data, alsoEmptied), []);
        using var again = realm.Launch();
        if (alsoEmptied != null)
        {
            again.Until(() => QVGlobal.instance.Alive() && WyxUIBase.IsOpenedUI(again.Dialog), seconds: 60);
            Assert.Equal(L.WM_SETTINGS_FOUND, again.Dialog.m_Message.Text);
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
        using var again = realm.Launch();
        again.Until(() => QVGlobal.instance.Alive() && WyxUIBase.IsOpenedUI(again.Dialog), seconds: 60);
        Assert.Equal(L.WM_SETTINGS_LOST, again.Dialog.m_Message.Text);
        again.AnswerDialog(yes: true);
        again.EnterVillage();
        Assert.NotEqual(uid, VZPlayerManager.Me.GUID);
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
}
