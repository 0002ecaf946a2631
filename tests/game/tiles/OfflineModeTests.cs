namespace Vantor.Game.Tests.Tiles;

public sealed class OfflineModeTests : IDisposable
{
    private readonly Realm _realm = new();

    public void Dispose() => _realm.Dispose();

    private static OfflineMode Mode => OfflineMode.FindInstance()!;

    [Fact]
    public void WithNoServerLevelOneIsWonOfflineAndTheRecordSurvivesARestart()
    {
        File.Delete(_realm.Server.ConfigPath);
        using var game = _realm.Launch();
        game.Find("Notice/button0");
        game.Click("Notice/button1");
        game.Until(() => OfflineMode.FindInstance() is { Records.Count: 3 }, seconds: 10);
        Assert.Equal(new byte[OfflineMode.FileLength], File.ReadAllBytes(OfflineMode.SavePath));

        game.Click(Mode.m_GameBtnsPanel.FindChild("0")!);
        game.Run(0.5);
        game.Click(Mode.m_LevelColumns.Buttons[0].Object);
        var ui = TilePlay.Screen(game);
        Assert.Equal((1, 1), (Mode.Records[0].playCount, Mode.Records[0].failCount));
        TilePlay.Win(game, ui);
        game.Click(ui.resultUI.Object.FindChild("Panel/Ok")!);
        game.Run(0.5);
        Assert.False(Mode.m_LevelColumns.Buttons[1].Locked);
        Assert.True(Mode.m_LevelColumns.Buttons[2].Locked);

        Scenes.Load(SceneNames.Offline);
        game.Until(() => OfflineMode.FindInstance() is { Records.Count: 3 }, seconds: 10);
        var record = Mode.Records[0];
        Assert.Equal((1, 1, 0), (record.topLevel, record.playCount, record.failCount));
        Assert.Equal("100.0%", record.WinRatioText);
        var bytes = File.ReadAllBytes(OfflineMode.SavePath);
        Assert.Equal(OfflineMode.FileLength, bytes.Length);
        Assert.Equal(1, BitConverter.ToInt32(bytes, 2));
        game.Click(Mode.m_GameBtnsPanel.FindChild("0")!);
        game.Run(0.5);
        Assert.False(Mode.m_LevelColumns.Buttons[1].Locked);
    }

    [Theory]
    [InlineData(new byte[] { 1, 0, 0, 0 }, true)]
    [InlineData(new byte[] { 0, 0, 5 }, false)]
    public void ADamagedFileIsLeftAloneAndAShortOneWrittenWhole(byte[] content, bool unreadable)
    {
        using var game = _realm.Launch();
        game.Run(0.5);
        Directory.CreateDirectory(Paths.Data);
        File.WriteAllBytes(OfflineMode.SavePath, content);
        Scenes.Load(SceneNames.Offline);
        game.Until(() => OfflineMode.FindInstance() is { Records.Count: 3 }, seconds: 10);
        game.Run(0.5);
        Assert.Equal(unreadable, Mode.m_Dialog.Object.ActiveSelf);
        Assert.Equal(!unreadable, Mode.Saving);
        Assert.Equal(unreadable ? content : new byte[OfflineMode.FileLength], File.ReadAllBytes(OfflineMode.SavePath));
    }

    [Theory]
    [InlineData(4, 1, "75.0%")]
    [InlineData(0, 0, "0%")]
    [InlineData(2, 5, "0%")]
    [InlineData(-3, -1, "0%")]
    public void TheWinRatioCountsStartedGamesNotWon(int played, int failed, string shown) =>
        Assert.Equal(shown, new QVTileSaveData(0) { playCount = played, failCount = failed }.WinRatioText);
}
