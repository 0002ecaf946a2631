/*
 * Runs the choice of a name and a portrait in one window, whose mode decides what can be changed
 * and how it may be left. Display sets the mode, fills in a name and builds the portrait cards; a
 * card reports its selection through OnLogoSelect, which keeps it in mSelectData. Confirming goes
 * through TakePortrait, which refuses a locked portrait and sends any other. A name is then
 * filtered, confirmed in a dialog and handed to NameRequest.
 */
namespace Vantor.UI;

/// <summary>The window in which the player chooses a name and a portrait.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class InputNameUI : WyxUIBase
{
    public const int MaxNameLength = 10;

    private static InputNameUI? _instance;

    private readonly List<InputPicCard> mCardList = [];
    /// <summary>
    /// The portrait last selected, shared with its card: an unlock there shows here at once. Null
    /// until a card is selected.
    /// </summary>
    private LogoDataPreDefineData? mSelectData;
    private Mode _mode;

    public enum Mode
    {
        /// <summary>The portrait alone.</summary>
        Show,
        InitName,

        /// <summary>A new name, paid for with a rename card.</summary>
        ChangeName,
    }

    public static InputNameUI? instance => WyxUIUtility.GetWindow(ref _instance, "InputNameRoot");

    /// <summary>
    /// May be called after the window has closed or changed its mode, so it checks both, and reads
    /// the field rather than going through GetWindow.
    /// </summary>
    private static void OnServerLogoData()
    {
        if (IsOpenedUI(_instance) && _instance._mode == Mode.Show)
            _instance.RefreshAvatars();
    }

    /// <summary>Leaves at most ten characters that the name font can draw, without blanks at either end.</summary>
    public static void FilterByFontCharacters(TextInput lb) =>
        lb.Text = string.Concat(
                string.Concat(lb.Text.Where(lb.Label.Font.dynamicFont.HasCharacter)).Trim().Take(MaxNameLength)
            )
            .TrimEnd();

    public void Display(Mode mode)
    {
        Open(closeOther: true);
        // Set before RefreshAvatars, which picks the portraits by mode.
        _mode = mode;
        scoreRank.OnClickClose();
        bool naming = mode != Mode.Show;
        // A disabled field would stop drawing its text, so only its collider goes.
        nickName.Get<BoxCollider>()!.Enabled = naming;
        btnRandom.SetState(naming, true);
        nickName.Label.Color = naming ? Theme.Ink : Theme.FadedInk;
        btnChangeName.SetActive(naming);
        btnChangeLogo.SetActive(!naming);
        _close.SetActive(mode != Mode.InitName);

        // An empty or overlong name is replaced by a random one. The cards are not filled yet, so
        // a new window has no selection to go by here.
        string current = VZPlayerManager.Me.GetNickName();
        if (current.Length is 0 or > MaxNameLength)
            OnRandomClick();
        else
            nickName.Text = current;
        RefreshAvatars();
    }

    public void Hide() => Close(false);

    public void RefreshAvatars()
    {
        // Cleared first, because the fill adds the new cards one by one.
        mCardList.Clear();
        grid.Fill(
            LogoData.GetVisibleAvatars(_mode == Mode.Show, OnServerLogoData),
            avatar => mCardList.Add(InputPicCard.AddTo(grid, avatar, this))
        );
        // Selecting through the card also sets mSelectData, the description and the rank button.
        // If no card has the current portrait, none is selected here.
        mCardList.Find(card => card.mData.logoID == VZPlayerManager.Me.CurLogo)?.SelectPic();
    }

    /// <summary>A portrait that a ranking awards also offers that ranking.</summary>
    public void OnLogoSelect(LogoDataPreDefineData data)
    {
        mSelectData = data;
        mCardList.ForEach(card => card.UnSelect());
        logoDesp.Text = L.GetString(data.desp);
        btnRank.SetActive(data.avatarType == AvatarType.LeaderboardSp);
    }

    public void OnRankClick()
    {
        if (mSelectData is { } portrait)
            scoreRank.Display(portrait.logoID);
    }

    /// <summary>
    /// Passes false for a selected DefaultGirl portrait and true otherwise, even with nothing
    /// selected.
    /// </summary>
    public void OnRandomClick() =>
        nickName.Text = RndNickname.Instance.GetRndName(mSelectData?.avatarType != AvatarType.DefaultGirl);

    public void OnChangeNameOKClick()
    {
        // Comes first, so a locked portrait stops the naming before the name is looked at.
        if (!TakePortrait())
            return;
        // Must precede the test for "", since a name of blanks alone becomes empty only here. Nine
        // letters, a blank and more letters are cut to ten characters, then trimmed to nine.
        FilterByFontCharacters(nickName);
        if (nickName.Text == "")
            PopupTips.Push(L.WM_InvoidNickname);
        else if (_mode != Mode.Show)
            DialogUI.InitComplexR(OnClickSureHandle, string.Format(L.WM_NickNameTips, nickName.Text));
    }

    public void OnClickSureHandle(bool ret)
    {
        if (!ret || _mode == Mode.Show)
            return;
        Close(true);
        // A first name needs no item; a rename is sent only with a card in stock, whose guid goes
        // along.
        if (_mode == Mode.InitName)
            NameRequest.Send(nickName.Text);
        else if (VZItemDataManager.Instance.GetItemByCode(ItemCodes.RenameCard) is { stack: > 0 } card)
            NameRequest.Send(nickName.Text, card.item_guid);
    }

    public void OnChangeFaceOkClick()
    {
        if (TakePortrait())
            Hide();
    }

    public void OnChangeFaceCancelClick()
    {
        // A new player cannot go on without a name.
        if (_mode != Mode.InitName)
            Hide();
    }

    public void OnQuickExit()
    {
        if (_mode == Mode.Show)
            Hide();
    }

    protected override void OnClose() => Object.Destroy();

    /// <summary>Sends the selected portrait, if there is one; false when it is still locked.</summary>
    private bool TakePortrait()
    {
        if (mSelectData is { unlocked: false })
        {
            PopupTips.Push(L.OM_LogoLockedTip);
            return false;
        }
        // With nothing selected, nothing is sent and the caller still goes on. The result does not
        // wait for the answer: a refusal arrives later, as a tip.
        if (mSelectData != null)
            EvtSetHead.Sync(
                mSelectData.logoID,
                taken =>
                {
                    if (!taken)
                        ReplyTips.Failure(L.ITEM_ActionFailure);
                }
            );
        return true;
    }

    private static void Forget() => _instance = null;
}
