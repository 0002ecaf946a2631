/*
 * Checks a UIAudioPlayer that stands on a bare scene object, with no chat manager playing clips.
 * Message data, a recording state or a clip is set on it, and State then gathers its flags, icon
 * and waiting sign into one tuple, so that each step is compared as a whole.
 */
namespace Vantor.Tests.Social;

/// <summary>The voice widget on its own: its time text and its states before any clip plays.</summary>
public sealed class AudioPlayerTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in the order they stand, so the driver exists before the scene object
    /// and the widget are made.
    /// </summary>
    private readonly Driver _driver = new();
    private readonly UIAudioPlayer _player = UIAudioPlayer.AddTo(new SceneObject("Card"), "Voice", new(0, 0, 220, 40));

    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// From 60 seconds on, minutes are split off without padding: 65 is 1 * 60 + 5 and shows as
    /// 1'5". Text without a number counts as 0.
    /// </summary>
    [Theory]
    [InlineData("12\"", "12\"")]
    [InlineData("59\"", "59\"")]
    [InlineData("60\"", "1'0\"")]
    [InlineData("65\"\"", "1'5\"")]
    [InlineData("twelve\"", "0\"")]
    [InlineData("", "0\"")]
    public void AReceivedMessageShowsItsLengthBeforeItIsEverPlayed(string text, string shown)
    {
        _player.SetMessageData(text, "m1");
        Assert.Equal(shown, _player.m_Time.Text);
        Assert.Equal((false, true, "V2-ChatPlay", false), State());
    }

    [Fact]
    public void AFetchShowsTheWaitingSignAndAClipTheServerDidNotHaveIsKnownButEmpty()
    {
        _player.SetMessageData("7\"", "m1");
        _player.UpdateGUI(VZChatManager.RecType.Stoping);
        Assert.Equal((false, false, "V2-ChatPlay", true), State());

        // Null is the empty answer to a fetch: HasData turns true and Data then reads as an empty
        // array, not null.
        _player.Data = null;
        Assert.Equal((true, true, "V2-ChatPlay", false), State());
        Assert.Empty(_player.Data!);
        Assert.Equal("7\"", _player.m_Time.Text);

        // A clip recorded here has no id: before it is made, nothing can be pressed.
        _player.SetMessageData("0\"", null);
        Assert.Equal((false, false), (_player.HasData, _player.m_Button.Interactable));
    }

    private (bool Known, bool Pressable, string? Icon, bool Waiting) State() =>
        (_player.HasData, _player.m_Button.Interactable, _player.m_Control.SpriteName, _player.m_Wait.ActiveSelf);
}
