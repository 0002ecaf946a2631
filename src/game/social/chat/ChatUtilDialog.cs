/*
 * Runs one dialog whose single layout serves the report form, the chat settings and the notice to
 * a banned player. A caller creates an instance and calls a SetMode method, which hides the
 * optional parts through SetDefaultLayout and then shows its own. The field _uiState decides what
 * the action button does, what Update does in a frame and whether closing stores the mute setting.
 * In a report, the Other box sends the state from Idle through Enlarge or Shrink and back while
 * the frame resizes. A notice counts its time down in Update and closes at zero.
 */
namespace Vantor.Social;

/// <summary>
/// One small dialog of the chat in three modes: reporting another player's message, the chat's settings, and telling a
/// banned player why, with an appeal.
/// </summary>
public sealed partial class ChatUtilDialog : WyxUIBase, IPopup
{
    /// <summary>
    /// Serves both as the request code of the permission prompt and as the first argument of the
    /// event that carries the appeal.
    /// </summary>
    public const int AppealRequest = 4;
    public const string Other = "R_OT";
    public const int LongestReason = 100;
    /// <summary>
    /// Each code is also the name of its check box and, after CT_, the key of its caption, so
    /// Report reads the chosen reason from the box's name.
    /// </summary>
    public static readonly string[] Reasons = ["R_AD", "R_ER", "R_AB", "R_RU", "R_GR", Other];

    /// <summary>
    /// The numbers matter: ShowIndictDetail adds the detail's state to Indicted, so 0, 1 and 2 give
    /// Indicted, Appealing and Dismissed, and OnClickReport only closes the dialog for values above
    /// Indicted.
    /// </summary>
    public enum UIState
    {
        Invalid = 0,
        Idle = 1,
        Enlarge = 2,
        Shrink = 3,
        Config = 4,
        Indicted = 5,
        Appealing = 6,
        Dismissed = 7,
    }

    private WindowFrame _frame = null!;
    private UILabelEx _text = null!;
    private UILabelEx _waitText = null!;
    private SceneObject _reasons = null!;
    private TextInput _input = null!;
    private CheckBox _check = null!;
    /// <summary>
    /// The check's heights in the settings and in a report, both measured with the frame at full
    /// size, when _pulledIn is 0.
    /// </summary>
    private float _checkAtTop;
    private float _checkBelow;
    private ThemeButton _action = null!;
    private SceneObject _filtered = null!;
    private UILabelEx _noneFiltered = null!;

    // Where the first muted player's row stands in the list: at its top.
    private float _firstFilteredY;
    private SceneObject _colours = null!;

    // The parts that move when the report makes room for a typed reason, and how far it is pulled in now.
    private SceneObject[] _head = [];
    private SceneObject[] _foot = [];
    private SceneObject[] _stretched = [];
    private float _pulledIn;

    private UIState _uiState;
    /// <summary>
    /// Set by SetModeReport; null tells Start, OnOtherActivate and Report that there is no report
    /// to handle.
    /// </summary>
    private PopupMenu.IMesssageData? _data;
    private (string Id, string Name) _player;

    public UIState Mode => _uiState;

    public static ChatUtilDialog CreateInstance() => WyxUIUtility.CreateUI<ChatUtilDialog>();

    /// <summary>The appeal's permission answer finds the open dialog by its template's name.</summary>
    public static void OnAppealPermission(bool granted)
    {
        var dialog = SceneObject.Find(nameof(ChatUtilDialog))?.Get<ChatUtilDialog>();
        if (dialog is null)
            return;
        // The appeal goes out whether or not the permission was granted, with the answer as a
        // flag. It reads the input's text, so it comes before the closing.
        dialog.SendAppeal(granted);
        dialog.CloseUI();
    }

    /// <summary>
    /// Callers show their own parts after this call, since whatever was shown earlier is hidden
    /// here.
    /// </summary>
    private void SetDefaultLayout(string title)
    {
        Open(closeOther: false);
        PullIn(0);
        _frame.Title.SetText(title);
        _waitText.Text = "";
        foreach (
            var part in (SceneObject[])[_reasons, _input.Object, _check.Object, _action.Object, _filtered, _colours]
        )
            part.SetActive(false);
    }

    public void SetModeReport(PopupMenu.IMesssageData data, string playerId, string playerName)
    {
        (_data, _player) = (data, (playerId, playerName));
        SetDefaultLayout(nameof(L.CT_IndictTitle));
        // Quoted as its card shows it: another's line, in the reader's script.
        var said = TraditionalScript.InReadersScript(data.Message);
        _text.Text = string.Format(L.CT_ReportTemplate, playerName, said);
        _reasons.SetActive(true);
        _input.Text = "";
        ShowCheck(nameof(L.CT_MaskAfterReport), false, true);
        // Must come before the last PullIn: _checkBelow is the height at full size and PullIn
        // moves parts by a difference, so a later write would undo the check's shift of 35.
        _check.Object.LocalPosition = _check.Object.LocalPosition with { Y = _checkBelow };
        ShowAction(nameof(L.CT_Indict));
        // Without room for a typed reason until "Other" asks for it.
        PullIn(EnlargeBy);
        // Idle once the Other box has told its first state, on the dialog's first frame.
        _uiState = UIState.Invalid;
    }

    /// <summary>How far the report's top and bottom each move out to make room for a typed reason, and how fast.</summary>
    public const float EnlargeBy = 35;
    public const float ResizeSeconds = 0.1f;

    protected override void Start()
    {
        base.Start();
        // The box's own callback may have come first; then the state is no longer Invalid and
        // nothing is left to do.
        if (_uiState == UIState.Invalid && _data is not null)
            OnOtherActivate(_reasons.FindChild(Other)!.Get<CheckBox>()!.Checked);
    }

    public void OnOtherActivate(bool on)
    {
        switch (_uiState)
        {
            // The first call only marks the form as ready and ignores the value, so an unticked
            // box does not set off a shrink.
            case UIState.Invalid when _data is not null:
                _uiState = UIState.Idle;
                break;
            case UIState.Idle:
                // Without a reason of his own the player types nothing; the box shows once there is room for it.
                _uiState = on ? UIState.Enlarge : UIState.Shrink;
                if (!on)
                    _input.Object.SetActive(false);
                break;
        }
    }

    /// <summary>The whole dialog grows or shrinks: its top and what stands below it move up, its bottom with the
    /// check and the button down, and the parchment and columns stretch between them.</summary>
    private void PullIn(float by)
    {
        // Only the difference from the present pull is applied, so repeating a value moves
        // nothing. From 0 to 35 the head goes down 35, the foot up 35, and the stretched parts
        // lose 70.
        var step = by - _pulledIn;
        _pulledIn = by;
        foreach (var part in _head)
            part.LocalPosition -= new Vector3(0, step, 0);
        foreach (var part in _foot)
            part.LocalPosition += new Vector3(0, step, 0);
        foreach (var part in _stretched)
            part.LocalScale -= new Vector3(0, 2 * step, 0);
    }

    private void Resize()
    {
        var goal = _uiState == UIState.Enlarge ? 0 : EnlargeBy;
        // The pace is 350 units a second, so a frame of 0.02 seconds moves 7. Min and Max stop
        // exactly on the goal, which the equality test below relies on.
        var pace = EnlargeBy / ResizeSeconds * Time.Delta;
        PullIn(_pulledIn < goal ? MathF.Min(goal, _pulledIn + pace) : MathF.Max(goal, _pulledIn - pace));
        if (_pulledIn == goal)
            OnResized();
    }

    private void OnResized()
    {
        // The state is read before it drops to Idle, from where the Other box can start the next
        // resize and the button can send.
        if (_uiState == UIState.Enlarge)
        {
            _input.Object.SetActive(true);
            _input.Enabled = true;
        }
        if (_uiState is UIState.Enlarge or UIState.Shrink)
            _uiState = UIState.Idle;
    }

    public void SetModeConfig(bool muted, bool enabled)
    {
        _uiState = UIState.Config;
        SetDefaultLayout(nameof(L.OM_OPTIONS));
        _text.Text = "";
        ShowCheck(nameof(L.CT_MaskAll), muted, enabled);
        // An absolute height fits here because SetDefaultLayout has just brought the frame back to
        // full size.
        _check.Object.LocalPosition = _check.Object.LocalPosition with { Y = _checkAtTop };
        _filtered.SetActive(true);
        _colours.SetActive(true);
        FillFiltered();
        FillColours();
    }

    /// <summary>
    /// Given Invalid, it shows the text it has, asks for the details and is called again by
    /// ShowIndictDetail with a definite state.
    /// </summary>
    public void SetModeIndicted(UIState state, string message, string reason)
    {
        _uiState = state;
        SetDefaultLayout(nameof(L.CT_ChatFail));
        _text.Text = string.Format(L.CT_IndictTemplate, message, reason);
        _SetWaitText();
        _input.Object.SetActive(true);
        // Typing is open only while an appeal can be made; otherwise the box just carries its
        // placeholder.
        _input.Object.Get<BoxCollider>()!.Enabled = state == UIState.Indicted;
        _input.Text = "";
        _input.Placeholder = state switch
        {
            UIState.Indicted => L.CT_Appeal,
            UIState.Appealing => L.CT_Appealing,
            UIState.Dismissed => L.CT_AppealFail,
            _ => "",
        };
        ShowAction(
            state switch
            {
                UIState.Indicted => nameof(L.CT_Appeal),
                UIState.Dismissed => nameof(L.DC_ISEE),
                _ => nameof(L.DC_OK),
            }
        );
        if (state == UIState.Invalid)
            _ = new EvtGetIndictDetail(ShowIndictDetail);
    }

    /// <summary>A ban that is over closes the dialog and frees the bugle.</summary>
    private void ShowIndictDetail(EvtGetIndictDetail.Detail? detail)
    {
        // The answer may come after the dialog is gone.
        if (!this.Alive())
            return;
        if (detail is null)
        {
            CloseUI();
            VZChatManager.instance?.SBUpdateGlobalSendButton(VZChatManager.kFreeBugle);
            return;
        }
        SetModeIndicted(UIState.Indicted + (int)detail.State, detail.Message, detail.Reason);
    }

    /// <summary>
    /// Static, so the answer can be told after Report has closed the dialog.
    /// </summary>
    private static void TellReport(int code, int? wait)
    {
        switch (code)
        {
            case 0:
                PopupTips.Push(L.CT_IndictOK, Color.Green);
                break;
            case -4:
                PopupTips.PushRed(L.CT_IndictFail2);
                break;
            case -3:
                PopupTips.PushRed(
                    L.CT_IndictFail
                        + (wait is { } remain ? string.Format(L.CT_IndictWait, QVUtility.ConvertToString(remain)) : "")
                );
                break;
            default:
                PopupTips.PushRed(L.CT_IndictFail);
                break;
        }
    }

    /// <summary>
    /// With enabled false the box still shows its state, but its collider takes no clicks.
    /// </summary>
    private void ShowCheck(string caption, bool on, bool enabled)
    {
        _check.Object.SetActive(true);
        _check.Object.FindChild("Label")!.Get<UILabelEx>()!.SetText(caption);
        _check.SetQuietly(on);
        _check.Object.Get<BoxCollider>()!.Enabled = enabled;
    }

    private void ShowAction(string caption)
    {
        _action.Object.SetActive(true);
        _action.Caption.SetText(caption);
    }

    /// <summary>
    /// Invalid has no case, so a press does nothing before the form is ready or while the ban's
    /// details are awaited.
    /// </summary>
    public void OnClickReport()
    {
        switch (_uiState)
        {
            case UIState.Idle:
                Report();
                break;
            case UIState.Indicted:
                Appeal();
                break;
            case > UIState.Indicted:
                CloseUI();
                break;
        }
    }

    private void Report()
    {
        // There may be no ticked box, since Layout lets each of them be cleared.
        var box = _reasons
            .Children.Select(child => child.Get<CheckBox>())
            .FirstOrDefault(check => check?.Checked == true);
        if (box is null || _data is null)
        {
            PopupTips.PushRed(L.CT_IndictTitle);
            return;
        }
        var typed = _input.Text.Trim();
        if (box.Object.Name == Other && typed.Length == 0)
        {
            PopupTips.PushRed(L.MSG_INPUTFEEDBACK);
            return;
        }
        // Leaving Idle first keeps a second press, made while the dialog closes, from sending the
        // report again.
        _uiState = UIState.Invalid;
        EvtChatIndict.Send(_data, _player.Id, box.Object.Name, box.Object.Name == Other ? typed : null, TellReport);
        // Muting does not depend on the answer, so the player is muted even when the report is
        // refused.
        if (_check.Checked)
            VZChatManager.instance?.AddFilterPlayer(_player.Id, _player.Name);
        CloseUI();
    }

    private void Appeal()
    {
        if (_input.Text.Trim().Length == 0)
        {
            PopupTips.PushRed(L.MSG_INPUTFEEDBACK);
            return;
        }
        // Nothing is sent yet: the dialog stays open, holding the text, until OnAppealPermission
        // gets the answer.
        SDKProxy.CheckAndRequestPermissions(AppealRequest, "android.permission.READ_PHONE_STATE");
    }

    public void SendAppeal(bool granted)
    {
        _ = new SendReportEvent(AppealRequest, _input.Text.Trim(), granted);
        PopupTips.Push(L.CT_Appealing, Color.Green);
    }

    /// <summary>The time the ban has left, in yellow; 0 once it is over.</summary>
    private long _SetWaitText()
    {
        var limit = VZPlayerManager.Me.IndicteeLimit;
        // The text starts on a new line of its own, written as an escape; this label holds it alone.
        var format = L.CT_IndictWait.Replace("\\n", "").TrimStart();
        string value;
        long result;
        // A negative limit is returned as it is, so Update's test for 0 leaves the dialog open.
        // With a limit of 1000 and a server time of 940 the result is 60; from 1000 on it is 0.
        if (limit < 0)
            (value, result) = (L.CW_Unknow, limit);
        else
        {
            var left = limit - QVGlobal.ServerTimeStamp;
            (value, result) = (QVUtility.ConvertToStringShort((int)Math.Max(0, left)), Math.Max(0, left));
        }
        _waitText.Text = string.Format(format, "[ffff00]" + value + "[-]");
        return result;
    }

    protected override void Update()
    {
        if (_uiState is UIState.Enlarge or UIState.Shrink)
            Resize();
        // The order counts: _SetWaitText also rewrites the label, so it must run only in the three
        // notice states and with the dialog open.
        if (
            _uiState is UIState.Indicted or UIState.Appealing or UIState.Dismissed
            && IsOpenedUI(this)
            && _SetWaitText() == 0
        )
            CloseUI();
    }

    void IPopup.Close(bool clear) => CloseUI();

    protected override void OnClose()
    {
        base.OnClose();
        // The settings' check takes effect here and not at each click.
        if (_uiState == UIState.Config)
            VZChatManager.instance?.SetSilentSprite(_check.Checked);
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Object.Destroy();
    }

    // The settings: the muted players and the text's colour.

    private void FillFiltered()
    {
        var grid = _filtered.FindChild("List")!.Get<ScrollPanel>()!.Object;
        // Copied to a list first, so that destroying a child cannot disturb the enumeration.
        // Rebuilding all the rows is also what closes the gap after a removal.
        foreach (var child in grid.Children.ToList())
            child.Destroy();
        var y = _firstFilteredY;
        // Without a chat manager the saved list is shown; RemoveFilter makes the same choice when
        // it writes.
        var players = VZChatManager.instance?.FilterPlayers ?? VZSaveDataManager.FilterPlayers;
        foreach (var player in players)
        {
            var entry = WyxUIUtility.CreateUI<ChatMask>(null, grid, new Vector3(0, y, 0));
            entry.Init(this, player);
            y -= ChatMask.RowHeight;
        }
        _noneFiltered.Object.SetActive(players.Count == 0);
    }

    private void FillColours()
    {
        var colours = GameSettingAssets.Instance.colorChatSelect;
        foreach (var child in _colours.Children.ToList())
            child.Destroy();
        var chosen = VZSaveDataManager.ChatColor;
        for (var i = 0; i < colours.Count; i++)
        {
            // The closures share the loop's variable; without this copy each swatch would pass
            // colours.Count.
            var index = i;
            var size = i == chosen ? 42 : 34;
            // Centres the row: five colours stand at -88, -44, 0, 44 and 88.
            var entry = _colours.AddGroup($"{i}", (i - (colours.Count - 1) / 2f) * 44, 0);
            entry.OnClick(new Vector2(44, 44), () => OnChooseColor(index));
            entry.AddImage("Swatch", "rounded", (0, 0, size, size), colours[i]);
        }
    }

    public void OnChooseColor(int index)
    {
        CloseUI();
        if (VZChatManager.instance is { } chat)
            chat.SetChatColor(index);
        else
            VZSaveDataManager.ChatColor = index;
    }

    /// <summary>
    /// The row's object name is the muted player's uid, set in ChatMask.Init, and serves as the key
    /// here.
    /// </summary>
    public void RemoveFilter(ChatMask entry)
    {
        if (VZChatManager.instance is { } chat)
            chat.RemoveFilterPlayer(entry.Object.Name);
        else
            VZSaveDataManager.FilterPlayers =
            [
                .. VZSaveDataManager.FilterPlayers.Where(player => player.uid != entry.Object.Name),
            ];
        FillFiltered();
    }
}
