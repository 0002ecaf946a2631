/*
 * Drives one window in two modes, both entered through Show, which hides the four groups and then
 * runs ShowCreator or ShowEditor; these set the rows and end in OpenEditor. Show runs again after
 * a badge is picked, so the three stepped values are loaded only while they hold NotLoaded and
 * thus outlast the redraw. Saving, inviting, dismissing and founding check the mode again before
 * they act. OnSave, and CheckBanStringHandle at the end of the path that starts in OnCreate, pass
 * the values to VZGuildManager and close the guild window when it returns true.
 */
namespace Vantor.Guild;

/// <summary>
/// Founds an empire, or edits the player's own: badge, slogan, requirement, kick limit and the tasks unlocked each
/// day. It stands over the guild window's page and destroys itself once closed, so the values start unloaded again.
/// </summary>
[AutoRecycle]
public sealed partial class EditEmpire : WyxUIBase, GemPromptBox.IExchangeResource
{
    public const int MaxName = 16;
    public const int MaxSlogan = 100;
    /// <summary>
    /// Ids run from 0 to 49. The grid and the random pick for a new empire both take their limit
    /// from here.
    /// </summary>
    public const int Badges = 50;
    /// <summary>
    /// Must lie outside the values the steppers give, which are 0 to 6, -1 to 2 and 1 upwards; -1
    /// would not do, as it is a kick limit.
    /// </summary>
    private const int NotLoaded = -100;
    private static readonly Color NameColour = new(1, 0.83f, 0.26f, 1);

    private static EditEmpire? _instance;

    private bool _editMode;
    /// <summary>
    /// An index from 0 to 6, not the requirement's id; it is converted whenever it is drawn or
    /// sent.
    /// </summary>
    private int _requirement = NotLoaded;
    private int _kickLimit = NotLoaded;
    private int _autCount = NotLoaded;

    public static EditEmpire? Existing => _instance.OrNull();

    /// <summary>The editor over the guild window, made when it is not there.</summary>
    public static EditEmpire? Over(SceneObject window) => WyxUIUtility.GetWindow(ref _instance, parent: window);

    public static new void Clear() => _instance = null;

    public bool EditMode => _editMode;
    public int RequirementIndex => _requirement;
    public int KickLimit => _kickLimit;

    private static MeGuildInfoData Mine => VZPlayerManager.Me.MyEmpire;
    private static GuildDetailData Detail => VZPlayerManager.instance.guildDetail;
    private static EmpireTaskPurchaseData[] PurchaseRows => EmpireTaskPredefinedData.Instance.m_PurchaseData;

    /// <param name="banner">The badge's sprite name; none keeps the empire's, or draws one for a new empire.</param>
    public void Show(bool isEdit, string? banner)
    {
        // All go off first, as the last call may have been in the other mode or have left the grid
        // open; each mode then turns on what it needs.
        m_Editor.SetActive(false);
        m_BtnsCreate.SetActive(false);
        m_BtnsEdit.SetActive(false);
        m_BannerSelector.SetActive(false);
        _editMode = isEdit;
        if (!isEdit)
            ShowCreator(banner);
        else if (Mine.vars.Gem != -1)
            ShowEditor(banner);
        else
        {
            // A gem count of -1 marks vars not yet read, so the editor opens only with the reply.
            // The callback does nothing if the window is gone or has turned to founding meanwhile.
            _ = new EvtGetUnionVars(
                ProcessingMask.Until(() =>
                {
                    if (this.Alive() && _editMode)
                        ShowEditor(null);
                })
            );
        }
    }

    private void ShowEditor(string? banner)
    {
        m_BtnsEdit.SetActive(true);
        SetTitle(Mine.UnionName ?? "", NameColour);
        m_NameRoot.SetActive(false);
        m_LevelRoot.SetActive(true);
        DrawLevel();
        m_Banner.SpriteName = banner ?? $"ES{Mine.BannerId}";

        int count = Detail.guildMemberDetail.Length;
        m_MemberRoot.SetActive(true);
        m_Member.Text = $"{count}/{Detail.MaxCount}";
        // Inviting needs an empire that is not closed and a free place: 19/20 allows it, 20/20
        // does not.
        bool invite = Detail.RequirementId != VZPlayerManager.cJoinReqClosed && count < Detail.MaxCount;
        m_BtnInvite.Interactable = invite;
        m_BtnInvite.Greyed = !invite;

        m_Description.Text = Mine.Description ?? "";
        // Loaded only once, so a step made before a badge was picked is not undone by the redraw.
        // The conversion turns the empire's id into the stepper's index.
        if (_requirement == NotLoaded)
            _requirement = WyxUIUtility.ConvertJoinEmpireRequirementInv(Mine.RequirementId);
        DrawRequirement();
        // A praetor may edit and save, but the kick limit shows only for a job above that.
        bool caesar = Mine.Job > VZPlayerManager.cJobPraetor;
        m_KickRoot.SetActive(caesar);
        if (caesar)
        {
            if (_kickLimit == NotLoaded)
                _kickLimit = Mine.vars.KickLimitId;
            m_KickConfig.Text = WyxUIUtility.ConvertKickLimitText(_kickLimit);
        }
        if (_autCount == NotLoaded)
            _autCount = Mine.vars.AutoUnlockTasks;
        m_AUTRoot.SetActive(true);
        DrawAutoUnlock();
        m_GemRoot.SetActive(true);
        m_EmpireGem.Text = Mine.vars.GemString;
        OpenEditor();
    }

    /// <summary>The level, the stars against the next level's cost; short of them the button only greys.</summary>
    private void DrawLevel()
    {
        m_Level.Text = $"{Mine.Level}";
        m_Star.Text = $"{Detail.Stars}/{EvtEmpireLevelup.LevelupPep}";
        m_BtnLevelUp.Greyed = !EmpireLevelUp.HasStars;
        m_BtnLevelUp.Object.SetActive(EmpireLevelUp.MayLevel);
    }

    public void OnLevelUp()
    {
        if (CheckModeAndJob(true, VZPlayerManager.cJobPraetor))
            EmpireLevelUp.OnLevelUp(() =>
            {
                // The callback may come after the window has closed or turned to founding, when
                // there is no level to redraw.
                if (this.Alive() && _editMode)
                    DrawLevel();
            });
    }

    private void ShowCreator(string? banner)
    {
        m_BtnsCreate.SetActive(true);
        SetTitle(L.IET_TAB_CREATEEMPIRE, Color.White);
        m_NameRoot.SetActive(true);
        m_LevelRoot.SetActive(false);
        // Next(50) gives 0 to 49, the ids the grid holds. A picked badge arrives as banner, so it
        // is not replaced by a random one.
        m_Banner.SpriteName = banner ?? $"ES{Random.Shared.Next(Badges)}";
        m_MemberRoot.SetActive(false);
        m_KickRoot.SetActive(false);
        m_AUTRoot.SetActive(false);
        m_GemRoot.SetActive(false);
        if (_requirement == NotLoaded)
            _requirement = 0;
        DrawRequirement();
        var resource = GameSettingAssets.Instance.EmpireCreateResource;
        int cost = GameSettingAssets.GetEmpireCreateCost();
        // Null becomes empty text, and the tint below reads that same text: green when it is
        // empty, orange otherwise. The balance is judged apart, and holding exactly the cost is
        // enough.
        m_CreateShort.Text = VZPlayerManager.Me.StorageShortOf(resource, cost) ?? "";
        m_Create.Price.Set(resource, cost, VZBuildSceneManager.GetBalance(resource) >= cost);
        m_Create.Tint = m_CreateShort.Text == "" ? Tint.Green : Tint.Orange;
        OpenEditor();
    }

    private void SetTitle(string text, Color colour)
    {
        m_Title.Text = text;
        m_Title.Color = colour;
    }

    private void OpenEditor()
    {
        m_Editor.SetActive(true);
        LayOutRows();
        // A redraw of an open window must not open it again. Others are not closed, as the guild
        // window has to stay beneath.
        if (!IsOpenedUI(this))
            Open(closeOther: false);
    }

    private void DrawRequirement() =>
        m_Requirement.Text = WyxUIUtility.ConvertJoinEmpireRequirementText(
            WyxUIUtility.ConvertJoinEmpireRequirement(_requirement)
        );

    /// <summary>The count is held to the purchase rows; its cost is the sum of their diamonds.</summary>
    private void DrawAutoUnlock()
    {
        // Brings a loaded 0 up to 1. The table needs at least one row, as Math.Clamp throws when
        // its upper bound is below its lower.
        _autCount = Math.Clamp(_autCount, 1, PurchaseRows.Length);
        m_AUTCount.Text = string.Format(L.IET_Tasks, _autCount);
        // With rows of 5, 10 and 20 diamonds, a count of 2 costs 15 a day.
        int perDay = PurchaseRows.Take(_autCount).Sum(row => row.m_Diamond);
        m_AUTPerDay.Text = $"{perDay}/{L.HM_DAY}";
    }

    public void OnBanner()
    {
        // Clears the space for the grid. Picking a badge leads back through Show, which restores
        // the rows and buttons of the current mode.
        m_Editor.SetActive(false);
        m_BtnsCreate.SetActive(false);
        m_BtnsEdit.SetActive(false);
        m_BannerSelector.SetActive(true);
        SetTitle(L.IET_EDIT_SELECTBANNER, Color.White);
    }

    public void OnBannerChosen(SceneObject banner) => Show(_editMode, banner.Name);

    /// <summary>-1 for "prev", 1 for "next", 0 for anything else (a redraw).</summary>
    private static int Direction(SceneObject button) =>
        button.Name switch
        {
            "prev" => -1,
            "next" => 1,
            _ => 0,
        };

    public void OnReqirement(SceneObject button)
    {
        // Goes round: "next" from 6 gives 0 and "prev" from 0 gives 6.
        _requirement = Wrap(_requirement + Direction(button), 0, 6);
        DrawRequirement();
    }

    public void OnKickConfig(SceneObject button)
    {
        // -1 is a real choice here: "next" from 2 leads to it, and "prev" from it leads back to 2.
        _kickLimit = Wrap(_kickLimit + Direction(button), -1, 2);
        m_KickConfig.Text = WyxUIUtility.ConvertKickLimitText(_kickLimit);
    }

    public void OnAutoUnlockTasks(SceneObject button)
    {
        _autCount = Wrap(_autCount + Direction(button), 1, PurchaseRows.Length);
        DrawAutoUnlock();
    }

    /// <summary>
    /// Made for steps of one. An overshoot lands on the opposite end and is not carried over, so
    /// with 0 to 6 both 7 and 9 give 0.
    /// </summary>
    private static int Wrap(int value, int min, int max) =>
        value < min ? max
        : value > max ? min
        : value;

    /// <summary>
    /// Skips the first two characters and reads the rest: ES12 gives 12. Null, a name of two
    /// characters or fewer, or a rest that is no number gives 0, the same as ES0.
    /// </summary>
    private static int BadgeId(string? sprite) =>
        sprite is { Length: > 2 } && int.TryParse(sprite.AsSpan(2), out int id) ? id : 0;

    /// <summary>In this mode, by a member of the empire whose job is at least <paramref name="job"/>.</summary>
    private bool CheckModeAndJob(bool edit, int job) =>
        _editMode == edit && Mine.HasGuild && Mine.Job >= job && Mine.Job < 6;

    public void OnSave()
    {
        if (!CheckModeAndJob(true, VZPlayerManager.cJobPraetor))
            return;
        string slogan = QVGlobal.instance.CheckBanString(m_Description.Text);
        // The index becomes an id here. If UpdateGuildInfo then returns false, the editor stays
        // open with its values.
        int requirement = WyxUIUtility.ConvertJoinEmpireRequirement(_requirement);
        if (
            VZGuildManager.instance.UpdateGuildInfo(
                slogan,
                requirement,
                BadgeId(m_Banner.SpriteName),
                _kickLimit,
                _autCount
            )
        )
            EmpireAndRankUI.Existing?.OnCloseClick();
    }

    public void OnInvite()
    {
        if (!_editMode || EmpireAndRankUI.Existing is not { CurrentPage: EmpireAndRankUI.Page.MyEmpire } window)
            return;
        CloseUI();
        window.SwitchPage(EmpireAndRankUI.Page.InvitePlayer, EmpireAndRankUI.Page.MyEmpire);
    }

    public void OnDismiss()
    {
        if (!_editMode)
            return;
        DialogUI.InitComplexR(
            ok =>
            {
                // A refusal, or a LeaveGuild that returns false, leaves the cached detail and the
                // window as they are.
                if (!ok || !VZGuildManager.instance.LeaveGuild())
                    return;
                EmpireDataCache.RemoveGuildDetailData(Mine.UnionID);
                EmpireAndRankUI.Existing?.OnCloseClick();
            },
            L.IET_DISMISS_MSG
        );
    }

    public void OnCreate()
    {
        if (_editMode)
            return;
        // Trimmed, so a name of blanks alone counts as empty.
        string name = m_EmpireName.Text.Trim();
        if (name.Length == 0)
        {
            PopupTips.PushRed(L.SCM_INPUTNAME);
            return;
        }
        if (!VZPlayerManager.Me.CheckFoundTime(null))
            return;
        var resource = GameSettingAssets.Instance.EmpireCreateResource;
        // The cost goes in as a negative number. When it is not covered, this window is registered
        // for the exchange and founding stops here until Exchange is called.
        if (!QVCamera.instance.buildSceneManager.HasEnoughResource(resource, -GameSettingAssets.GetEmpireCreateCost()))
        {
            GemPromptBox.SetExchangeCallback(this);
            return;
        }
        // With nothing found, founding goes on without a question. Otherwise the dialog shows the
        // name as CheckBanString returns it, and the player's answer arrives as the handler's
        // argument.
        if (string.IsNullOrEmpty(QVGlobal.instance.FindBanString(name)))
        {
            CheckBanStringHandle(true);
            return;
        }
        DialogUI.InitComplexR(
            CheckBanStringHandle,
            string.Format(L.WM_BANUSERNAME, QVGlobal.instance.CheckBanString(name)),
            L.DC_OK,
            L.DC_CANCEL
        );
    }

    /// <summary>The cost is taken by the manager once the request is out, and given back if nothing is founded.</summary>
    public void CheckBanStringHandle(bool ret)
    {
        // The dialog may be refused, or answered after the window is gone; both end here, before
        // anything is sent.
        if (!ret || !this.Alive())
            return;
        var global = QVGlobal.instance;
        string name = global.CheckBanString(m_EmpireName.Text.Trim());
        string slogan = global.CheckBanString(m_Description.Text);
        int requirement = WyxUIUtility.ConvertJoinEmpireRequirement(_requirement);
        if (VZGuildManager.instance.CreateGuild(name, slogan, BadgeId(m_Banner.SpriteName), requirement))
            EmpireAndRankUI.Existing?.OnCloseClick();
    }

    /// <summary>
    /// The retry is OnCreate, not the request alone, so name, founding time, balance and banned
    /// words are checked anew.
    /// </summary>
    public void Exchange(Resource resource, int gemNum, int resourceNum) =>
        GemPromptBox.BuyMissingAndRetry(resource, gemNum, resourceNum, OnCreate);

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // Still open here means that it was opened again while closing, so it must not be
        // destroyed.
        if (!IsOpenedUI(this))
            Object.Destroy();
    }
}
