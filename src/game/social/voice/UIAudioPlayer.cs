namespace Vantor.Social;

/// <summary>
/// One voice clip: its length or the time played, a bar, and a play or stop button. A received clip is fetched on the
/// first tap; the chat manager plays it through the chat's one sound source and calls back here.
/// </summary>
public sealed partial class UIAudioPlayer : Component
{
    public UILabelEx m_Time = null!;
    public Image m_Prog = null!;
    public Image m_Control = null!;
    public SceneObject m_Wait = null!;
    public ThemeButton m_Button = null!;

    [NotCopied]
    private byte[]? _data;
    private int _length;
    private string? _mid;

    [NotCopied]
    private AudioSource? _source;

    /// <summary>Whether the clip is known; an empty one is known too, when the server had none.</summary>
    public bool HasData => _data != null;

    public byte[]? Data
    {
        get => _data;
        set
        {
            _data = value ?? [];
            UpdateGUI();
        }
    }

    /// <summary>Seconds.</summary>
    public int Length
    {
        get => _length;
        set => _length = value;
    }

    /// <summary>The voice message on the server; none for a clip recorded here.</summary>
    public string? MessageId => _mid;

    public bool IsPlaying => _source != null;

    /// <summary>Shows a received voice message, whose text is its seconds followed by a quote mark.</summary>
    public void SetMessageData(string chatMessage, string? messageId)
    {
        ClearData();
        // A text that is no number shows no length.
        _length = int.TryParse(chatMessage.TrimEnd('"'), out int seconds) ? Math.Max(0, seconds) : 0;
        _mid = messageId;
        UpdateGUI(VZChatManager.RecType.Idle);
        SetTime(_length);
    }

    public void OnClick()
    {
        if (VZChatManager.instance is not { } chat)
            return;
        if (HasData)
            chat.OnClickAudioPlayer(this);
        else if (_mid != null && chat.FetchVoiceData(this))
            UpdateGUI(VZChatManager.RecType.Stoping);
    }

    public void UpdateGUI(VZChatManager.RecType rec)
    {
        if (HasData)
        {
            UpdateGUI();
            return;
        }
        m_Button.Interactable = false;
        if (rec == VZChatManager.RecType.Stoping)
        {
            m_Wait.SetActive(true);
            return;
        }
        if (_mid != null)
        {
            m_Button.Interactable = true;
            m_Control.SpriteName = "V2-ChatPlay";
        }
        m_Wait.SetActive(false);
        SetTimeAndProgress(0, 0);
    }

    public void UpdateGUI()
    {
        m_Wait.SetActive(false);
        m_Button.Interactable = true;
        if (_source != null)
        {
            m_Control.SpriteName = "V2-ChatStop";
            return;
        }
        m_Control.SpriteName = "V2-ChatPlay";
        SetTimeAndProgress(_length, 0);
    }

    public void SetTimeAndProgress(int time, float progress)
    {
        SetTime(time);
        m_Prog.FillAmount = progress;
    }

    /// <summary>Seconds with a quote mark; from a minute on, minutes and an apostrophe before them (65 is 1'5").</summary>
    public void SetTime(int time) => m_Time.Text = time >= 60 ? $"{time / 60}'{time % 60}\"" : $"{time}\"";

    public void OnPlay(AudioSource source)
    {
        _source = source;
        UpdateGUI();
    }

    public void OnStop()
    {
        _source = null;
        UpdateGUI();
    }

    /// <summary>Forgets the clip, stopping it if it plays.</summary>
    public void ClearData()
    {
        _data = null;
        StopPlaying();
    }

    protected override void Update()
    {
        if (_source is not { } source)
            return;
        if (!source.IsPlaying)
        {
            StopPlaying();
            return;
        }
        float played = source.PlayPosition;
        float length = source.Clip?.Length ?? _length;
        SetTimeAndProgress((int)played, length > 0 ? played / length : 0);
    }

    protected override void OnDisable() => StopPlaying();

    private void StopPlaying()
    {
        VZChatManager.instance?.StopAudio(this);
        if (_source == null)
            return;
        _source = null;
        if (!IsDestroyed)
            UpdateGUI(VZChatManager.RecType.Idle);
    }
}
