namespace Vantor.Tests.Social;

/// <summary>The chat manager's voice clips: one fetch at a time, one clip playing at a time, shown on its widget.</summary>
public sealed class VoicePlaybackTests : Village.VillageTest
{
    private readonly SceneObject _cards;

    // After the game has started, which begins the engine anew.
    public VoicePlaybackTests() => _cards = new("Cards");

    private static VZChatManager Chat => VZChatManager.instance!;

    [Fact]
    public void AClipPlaysWithItsTimeAndBarAndATapStopsItOrSwitchesToAnother()
    {
        var first = Widget("a", 3);
        var second = Widget("b", 2);
        Chat.OnClickAudioPlayer(first);
        Assert.True(first.IsPlaying);
        Assert.Equal("V2-ChatStop", first.m_Control.SpriteName);
        Game.Run(1.5);
        Assert.Equal("1\"", first.m_Time.Text);
        Assert.InRange(first.m_Prog.FillAmount, 0.4f, 0.55f);

        Chat.OnClickAudioPlayer(second);
        Assert.Equal((false, true), (first.IsPlaying, second.IsPlaying));
        Assert.Equal(("3\"", 0f), (first.m_Time.Text, first.m_Prog.FillAmount));
        Chat.OnClickAudioPlayer(second);
        Assert.False(second.IsPlaying);

        // Played to its end, the widget goes back to its length.
        Chat.OnClickAudioPlayer(first);
        Game.Run(3.5);
        Assert.Equal((false, "V2-ChatPlay", "3\""), (first.IsPlaying, first.m_Control.SpriteName, first.m_Time.Text));
    }

    [Fact]
    public void OneFetchAtATimeWhichIsGivenUpAfterFifteenSecondsAndAnEmptyAnswerSaysSo()
    {
        var first = Widget("a", null);
        var second = Widget("b", null);
        Assert.True(Chat.FetchVoiceData(first));
        Assert.False(Chat.FetchVoiceData(second));
        Chat.OnReturnVoiceData("b", Clip(1));
        Assert.False(second.HasData);

        Game.Run(15.1);
        Assert.True(Chat.FetchVoiceData(second));
        Chat.OnReturnVoiceData("b", null);
        Assert.Equal((true, false), (second.HasData, second.IsPlaying));
        Assert.Contains(L.WM_NOVOICEDATA, Tips);

        // A clip of one frame is no sound either, and a good answer plays at once.
        Assert.True(Chat.FetchVoiceData(first));
        Chat.OnReturnVoiceData("a", Clip(3));
        Assert.True(first.IsPlaying);
    }

    /// <summary>A received message's widget, with its clip already fetched when the seconds are given.</summary>
    private UIAudioPlayer Widget(string id, int? fetched)
    {
        var widget = UIAudioPlayer.AddTo(_cards, id, new(0, 0, 220, 40));
        widget.SetMessageData($"{fetched ?? 3}\"", id);
        if (fetched is { } seconds)
            widget.Data = Clip(seconds);
        return widget;
    }

    private static byte[] Clip(int seconds)
    {
        var encoder = new AAC.Recorder.Encoder(8000);
        encoder.Encode([.. Enumerable.Range(0, seconds * 8000).Select(i => (short)(6000 * Math.Sin(i / 5.0)))]);
        encoder.Encode(null);
        byte[] clip = encoder.Output;
        encoder.Close();
        return clip;
    }
}
