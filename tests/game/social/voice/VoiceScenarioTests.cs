using static Vantor.Social.VZChatManager;

namespace Vantor.Tests.Social;

/// <summary>World voice, played by clicks against the real server and its chat service, from the harness's microphone.</summary>
public sealed class VoiceScenarioTests : Village.VillageTest
{
    private static VZChatManager Chat => VZChatManager.instance!;
    private TestMicrophone Microphone => Game.Host.Microphone;

    private static List<MsgGVoice> VoiceCards() =>
        [.. Chat.Ring(ChatType.Global).Live().Select(entry => entry.mb).OfType<MsgGVoice>()];

    /// <summary>A player of level 20, the least for the world channel, in the World tab's voice mode.</summary>
    private void OpenWorldVoice()
    {
        var exp = Enumerable.Range(0, 1_000_000).First(exp => QVUtility.PlayerExp2Level(exp) >= ChatLevel);
        Game.OnServer((_, player) => player.Exp = exp);
        Game.Restart();
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        Game.Until(() => Chat.Ring(ChatType.Global).Count >= 21, what: "the world log");
        Game.Click(ChatPaths.Toggle);
        Game.Click(ChatPaths.Main + "BtnGlobal");
        Game.Click(ChatPaths.Main + "MText/BtnMVoice");
        Assert.Equal(ChatMode.Voice, Chat.CurrentMode);
        // The wait between two voice messages counts from the start of the game as from a message sent then.
        Game.Run(kSVMinItv + 5);
    }

    /// <summary>Presses send to start, waits, and presses it again to stop; the clip is then in the voice widget.</summary>
    private void Record(double seconds)
    {
        Game.Click(ChatPaths.Send);
        Assert.Equal(RecType.Recording, Chat.Rec);
        Game.Run(seconds);
        Game.Click(ChatPaths.Send);
        Game.Until(() => Chat.Rec == RecType.Idle, what: "the clip");
    }

    [Fact]
    public void ARecordingIsSentForABugleComesBackAsAVoiceCardAndIsFetchedAndPlayedByATap()
    {
        OpenWorldVoice();
        int before = VoiceCards().Count;
        Microphone.Signal = TestMicrophone.Tone(300, 0.4f);
        Record(3);
        Assert.True(Chat.m_VoicePlayer.HasData);
        Assert.Equal((3, "3\""), (Chat.m_VoicePlayer.Length, Chat.m_VoicePlayer.m_Time.Text));
        Assert.Equal("V2-BtnChatDel", Chat.m_VoiceToggle.SpriteName);

        var bugles = VZItemDataManager.Instance.GetItemCount(kFreeBugle);
        Game.Click(ChatPaths.Send);
        Game.Until(() => VoiceCards().Count == before + 1, what: "the echo of the voice message");
        Assert.Equal(bugles - 1, VZItemDataManager.Instance.GetItemCount(kFreeBugle));
        Assert.Equal(ChatMode.Voice, Chat.CurrentMode);
        Assert.False(Chat.m_VoicePlayer.HasData);

        var mine = VoiceCards().Last();
        Assert.Equal((Me.GUID, 3, "3\""), (mine.PlayerId, mine.Length, mine.m_AudioPlayer.m_Time.Text));
        Game.Click(mine.m_AudioPlayer.m_Button.Object);
        Game.Until(() => mine.m_AudioPlayer.IsPlaying, what: "the clip to be fetched and played");
        Assert.Equal("V2-ChatStop", mine.m_AudioPlayer.m_Control.SpriteName);
        Game.Run(1.5);
        Assert.Equal("1\"", mine.m_AudioPlayer.m_Time.Text);

        // The resident's hum in the world log is fetched while the first clip plays, and waits for a second tap.
        var hum = VoiceCards().First(card => card.PlayerId != Me.GUID);
        // It stands at the foot of the list, under the two-line cards above it: the wheel brings it up.
        Game.Scroll(Harness.Driver.ScreenPoint(Chat.m_MessageRoot), -2);
        Game.Run(1);
        Game.Click(hum.m_AudioPlayer.m_Button.Object);
        Game.Until(() => hum.m_AudioPlayer.HasData, what: "the resident's clip");
        Assert.Equal((true, false), (mine.m_AudioPlayer.IsPlaying, hum.m_AudioPlayer.IsPlaying));
        Game.Click(hum.m_AudioPlayer.m_Button.Object);
        Assert.Equal((false, true), (mine.m_AudioPlayer.IsPlaying, hum.m_AudioPlayer.IsPlaying));
        Game.Run(5);
        Assert.False(hum.m_AudioPlayer.IsPlaying);
    }

    [Fact]
    public void ASilentRecordingIsDroppedAndASecondMessageMustWaitTwentySecondsAndItsLength()
    {
        OpenWorldVoice();
        Microphone.Signal = TestMicrophone.Silence;
        Record(2);
        Assert.Contains(L.WM_SPEAKLOUDER, Tips);
        Assert.False(Chat.m_VoicePlayer.HasData);

        Microphone.Signal = TestMicrophone.Tone(300, 0.4f);
        int before = VoiceCards().Count;
        Record(2);
        Game.Click(ChatPaths.Send);
        Game.Until(() => VoiceCards().Count == before + 1, what: "the first message");
        Record(2);
        Game.Click(ChatPaths.Send);
        Assert.Contains(string.Format(L.CT_SendVoiceTooFreq, ""), Tips);
        Assert.True(Chat.m_VoicePlayer.HasData);

        Game.Run(kSVMinItv + 2);
        Game.Click(ChatPaths.Send);
        Game.Until(() => VoiceCards().Count == before + 2, what: "the second message");
    }

    [Fact]
    public void WithoutAMicrophoneTheSendButtonSaysSoInPlainWordsAndRecordsNothing()
    {
        OpenWorldVoice();
        Microphone.Present = false;
        Game.Click(ChatPaths.Send);
        Assert.Contains(L.CT_NoMicrophone, Tips);
        Assert.NotEqual(RecType.Recording, Chat.Rec);
        Assert.Equal(ChatMode.Voice, Chat.CurrentMode);
    }
}
