namespace Vantor.Social;

// The window: its slide and tabs; the input area, the guild heading and the popups are types of their own.
public partial class VZChatManager
{
    public enum ChatMode
    {
        Text = 0,
        Voice = 1,
        Sending = 2,
        Nothing = 3,
        NotInit = 4,
    }

    public const float PanelWidth = 360;
    public const float SlideSeconds = 0.25f;
    public const float SendingPatience = 30;

    public SceneObject[] m_MainRoot = [];
    public SceneObject m_Arrow = null!;
    public Image btnShow = null!;
    public UILabelEx m_ServerName = null!;
    public UILabelEx m_ForceName = null!;

    [NotCopied]
    private readonly ChatSlide _slide = new();
    private Vector2 _listHome;

    public static bool IsDisplay => instance is { } chat && chat.m_MainRoot is [var main, ..] && main.ActiveSelf;

    protected override void Start()
    {
        // A manager without its window keeps only the rings and the voice clips.
        if (_input is null)
            return;
        foreach (var root in m_MainRoot)
            root.SetActive(false);
        foreach (var ring in m_TypeObjects)
            ring.Init();
        if (m_ArrowTip is not null)
            m_ArrowTip.Count = 0;
        SetSilentSprite(ChatType.Global, VZSaveDataManager.LoadChatConfig(), true);
        SetSilentSprite(ChatType.Force, VZSaveDataManager.LoadForceChatConfig(), true);
        m_ServerName.Text = VZPlayerManager.Me.SERVER_NAME ?? "";
        SetForceName();
        SetShowButton(VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal);
        _input.Recolour();
        SetTweenPosition();
    }

    protected override void OnEnable()
    {
        if (VZSocketMessageCenter.instance is { } socket)
            socket.StatusChangedEvent += OnSocketStatusChanged;
        if (VZItemDataManager.Instance.Alive())
            VZItemDataManager.Instance.onReceiveItem += OnRecvItem;
    }

    protected override void OnDisable()
    {
        if (VZSocketMessageCenter.instance is { } socket)
            socket.StatusChangedEvent -= OnSocketStatusChanged;
        if (VZItemDataManager.Instance.Alive())
            VZItemDataManager.Instance.onReceiveItem -= OnRecvItem;
    }

    public void SetTweenPosition() => _slide.Place(Object, m_MainRoot is [{ ActiveSelf: true }, ..]);

    public void SetShowButton(bool isShow)
    {
        if (_input is null)
            return;
        if (!isShow && IsDisplay && !_slide.Leaving)
        {
            ClosePopup(false);
            SlideOut();
        }
        btnShow.grayScale = isShow ? 0 : 1;
    }

    public void OnSocketStatusChanged(int code)
    {
        switch (code)
        {
            case >= 1027 and <= 1037 when code % 2 == 1:
            case 1048:
                return;
            case ChatStatus.Connected:
                SetShowButton(true);
                break;
            default:
                SetShowButton(false);
                break;
        }
    }

    public void OnCloseClick() => OnClickMove();

    /// <summary>Escape shuts a player's menu first, then the window, before the game may ask to quit.</summary>
    private void GoBack()
    {
        if (_popups?.Showing == true)
            ClosePopup(false);
        else
            OnClickMove();
    }

    public void OnClickMove()
    {
        if (VZSocketMessageCenter.Status != VZSocketMessageCenter.SK_STATUS.normal)
        {
            PopupTips.Push(L.CT_NoSocket);
            if (VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.init)
                QVGlobal.instance.CreateSocket();
            return;
        }
        if (_slide.Moving)
            return;
        if (m_MainRoot[0].ActiveSelf)
        {
            ClosePopup(false);
            SlideOut();
            VZMusicManager.MuteBGM(false);
            return;
        }
        VZSaveDataManager.instance.LoadSendSoldierData();
        foreach (var root in m_MainRoot)
            root.SetActive(true);
        m_Arrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var type = _currentType;
        _currentType = ChatType.NotInit;
        InitTypeObject(type == ChatType.NotInit ? ChatType.Union : type);
        _slide.In();
        ClosePopup(true);
    }

    /// <summary>Closes the window without its slide.</summary>
    public void ShutAtOnce()
    {
        if (!IsDisplay || !_slide.Ready)
            return;
        ClosePopup(false);
        _slide.Shut(OnMoveOutFinished);
    }

    private void SlideOut() => _slide.Out(OnMoveOutFinished);

    private void OnMoveOutFinished()
    {
        foreach (var root in m_MainRoot)
            root.SetActive(false);
        m_Arrow.LocalRotation = Quaternion.Identity;
        ClearRecorderData();
    }

    public void OnTypeChanged(string sender) =>
        InitTypeObject(
            sender switch
            {
                "BtnGlobal" => ChatType.Global,
                "BtnPrivate" => ChatType.Private,
                "BtnForce" => ChatType.Force,
                _ => ChatType.Union,
            }
        );

    public void InitTypeObject(ChatType type)
    {
        if (type == _currentType)
            return;
        _currentType = type;
        ClosePopup(false);
        for (var i = 0; i < m_TypeObjects.Length; i++)
            m_TypeObjects[i].Enable = i == (int)type;
        // Back to where the list was laid out, not to the top of what it holds now: a ring's cards come a frame
        // at a time, and each ring's cards start at the same place.
        m_MessageRoot.Get<ScrollPanel>()?.MoveTo(_listHome);
        Input.EnterTab(type);
        m_SilenceMark.SetActive(Ring(type).IsSilent);
        if (type != ChatType.Global)
            VZMusicManager.MuteBGM(false);
    }

    public void SetForceName()
    {
        var force = VZPlayerManager.Me.FORCE_ID;
        m_ForceName.Text = force == NoForce ? L.CW_NotJoinForce : QVUtility.GetForceName(force);
    }

    public void OnInfoClick() => GuildHeading.OnInfoClick();

    /// <summary>The chat's places as a war map shows and hides: in front of the map, or back behind the windows.</summary>
    public const int InFrontOfWarMaps = 5;
    public const int BehindWarMaps = 3;

    private static bool _overWarMap;

    // The last window opened before the map showed: those opened since stand over the map.
    private static int _underWarMap;

    /// <summary>
    /// The war maps stand among the windows, so while one shows the chat's camera moves in front of them; a window
    /// opened over the map covers the chat again, as windows do in the village.
    /// </summary>
    public static void ChangeDepth(int depth)
    {
        bool over = depth >= InFrontOfWarMaps;
        if (over && !_overWarMap)
            _underWarMap = WyxUIBase.LastOpened;
        _overWarMap = over;
        if (instance is not null)
            UIRoots.SetChatInFront(InFront);
    }

    private static bool InFront => _overWarMap && !WyxUIBase.HasOpenedAfter(_underWarMap);
}
