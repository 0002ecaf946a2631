/*
 * Checks what is kept on the device between starts: option flags, time stamps, muted players, read
 * reports and the language. Values are written through Settings or VZSaveDataManager and then read
 * back, often through a new object or under another account, so that the stored form is what gets
 * tested.
 */
namespace Vantor.Tests.Data;

public class LocalSettingsTests : PlayerFixture
{
    [Fact]
    public void Old_keys_move_into_the_option_word_for_good()
    {
        Settings.SetInt("qualityFlag", 2);
        Settings.SetFloat("seVolume", 0.5f);
        new ConfigData().LoadFlags();
        Assert.False(Settings.Has("qualityFlag") || Settings.Has("seVolume"));

        // The old keys are gone by now, so this second object can only find the values where the
        // first one stored them. The volume of 0.5 has become Sfx off, while Music, which had no
        // old key, is on.
        var nextStart = new ConfigData();
        nextStart.LoadFlags();
        Assert.Equal(
            (2, false, true),
            (nextStart.qualityFlag, nextStart[ConfigData.Flag.Sfx], nextStart[ConfigData.Flag.Music])
        );
    }

    [Fact]
    public void Accounts_on_one_device_keep_their_own_stamps()
    {
        Me.DT_ID = "first";
        VZSaveDataManager.SaveTimeStamp(SAVETIMESTAMP.Mail, 50);
        // With a stamp of 50 only the mail at 51 is new. The second account has no stamp, so both
        // mails count.
        Hub.mails = [new() { TimeStamp = 50 }, new() { TimeStamp = 51 }];
        Assert.Equal(1, Hub.CheckMailTipsCount());
        Me.DT_ID = "second";
        Assert.Equal(2, Hub.CheckMailTipsCount());
    }

    [Fact]
    public void Damaged_or_forged_values_read_as_absent()
    {
        Me.GUID = "me";
        Settings.SetString("ARPme", "not Base64!");
        Assert.Null(VZSaveDataManager.ArmyRequestPrefs);

        string muted = new('a', 32),
            innocent = new('b', 32);
        // The first name holds control characters around another well-formed id, which must not
        // come back as a second player. The entry with the short id is dropped.
        VZSaveDataManager.FilterPlayers = [new(muted, $"x\u001E{innocent}\u001Fy"), new("short id", "z")];
        Assert.Equal(muted, Assert.Single(VZSaveDataManager.FilterPlayers).uid);
    }

    [Fact]
    public void Only_answered_reports_count_as_unread()
    {
        // Builds new objects on each call, so the read mark seen by the load must come from
        // storage. Report 1 is read and report 3 has no answer, which leaves one unread.
        FeedbackData[] Reports() =>
            [new() { id = "1", dealResult = "a" }, new() { id = "2", dealResult = "b" }, new() { id = "3" }];
        var reports = Reports();
        reports[0].isRead = true;
        Assert.Equal(1, VZSaveDataManager.SaveReadReportData(reports));
        Assert.Equal(1, VZSaveDataManager.LoadReadReportData(Reports()));
    }

    [Theory]
    [InlineData("zh_CN.UTF-8", ConfigData.Language.CN)]
    [InlineData("zh-Hant-TW", ConfigData.Language.TC)]
    [InlineData("fr_FR", ConfigData.Language.EN)]
    [InlineData("", ConfigData.Language.EN)]
    public void The_language_follows_the_locale(string locale, ConfigData.Language language) =>
        Assert.Equal(language, VZSaveDataManager.LanguageOfLocale(locale));

    /// <summary>
    /// A known number in the file beats the locale. An unknown number, unreadable text or a missing
    /// file (null) falls back to it.
    /// </summary>
    [Theory]
    [InlineData("""{"language": 1}""", "en_US.UTF-8", "CN")]
    [InlineData("""{"language": 0}""", "C", "TC")]
    [InlineData("""{"language": 5}""", "zh_CN.UTF-8", "CN")]
    [InlineData("not settings", "zh_TW", "TC")]
    [InlineData(null, "", "EN")]
    public void A_folder_in_use_is_told_in_the_language_of_its_settings_or_else_of_the_locale(
        string? settings,
        string locale,
        string language
    )
    {
        using var folder = new TempFolder();
        if (settings != null)
            File.WriteAllText(Path.Combine(folder.Path, Settings.FileName), settings);
        Assert.Equal(language, VZSaveDataManager.LanguageIn(folder.Path, locale));
    }
}
