/*
 * Lets the player donate trained troops to one guild request at a time. Init binds the request,
 * places the panel and refreshes the cards. A held card calls TrySendSoldier from its Update,
 * which starts an EvtSendSoldier, and the answer comes back to SendSoldierResponse. That books the
 * gift and calls Init again, so counts, limits and card states are worked out afresh. _mss is the
 * request on show and null when closed; _evt is the gift under way and outlives a closing of the
 * panel.
 */
namespace Vantor.Village;

/// <summary>
/// Beside a member's troop request in the guild room: one card per troop kind of the shop, with the number trained.
/// A press gives one troop, and holding the card gives one more every half second, one request at a time.
/// </summary>
public sealed partial class SendSoldierPanel : Component, IPopup
{
    public const int MostSent = MsgSendSoldier.MostPerPlayer;
    public const int AchievementDonate = 14;
    public const int TaskDonate = 0x400100;

    /// <summary>The panel's left edge stands just past the donate button, clear of the card.</summary>
    private static Vector3 Beside => new(90 + Width / 2, 0, 0);

    public UILabelEx lblNum = null!;
    public Grid m_SendSoldierCardGrid = null!;

    /// <summary>
    /// Set from the sending of a gift until its answer, and TrySendSoldier ignores presses
    /// meanwhile. Close leaves it alone, so a gift already sent is still booked.
    /// </summary>
    private EvtSendSoldier? _evt;
    private MsgSendSoldier? _mss;
    /// <summary>
    /// Runs parallel to the shop's m_Avatars. A card keeps the id from its first Init, so reusing
    /// it relies on the shop's order staying the same.
    /// </summary>
    private SendSelectSoldier?[] _cards = [];

    /// <summary>The request's space not yet filled.</summary>
    public int LeftStorage => _mss?.Message is ArmyMessage request ? request.f_max - request.e_current : 0;

    public IReadOnlyList<SendSelectSoldier?> Cards => _cards;

    public static SendSoldierPanel Create(SceneObject layer)
    {
        var panel = WyxUIUtility.CreateUI<SendSoldierPanel>(null, layer, Vector3.Zero);
        panel.Object.SetActive(false);
        return panel;
    }

    public void Init(MsgSendSoldier mss)
    {
        // Set before the cards are refreshed, since they read LeftStorage through it.
        _mss = mss;
        // A negative count is taken as nothing sent yet.
        int sent = Math.Max(0, mss.LocalSentCount);
        if (sent >= MostSent)
        {
            Close(true);
            return;
        }
        Object.SetActive(true);
        var world = mss.ThisTransform.TransformPoint(mss.m_BtnDonate.LocalPosition);
        // Beside the button, but never past the screen's edges: a narrow screen has no room right of the chat.
        float half = (UIScreen.Height - Height) / 2;
        // Heights are measured from the screen's centre: on a screen 720 high, half is (720 - 524)
        // / 2 = 98, so the panel's centre stays within 98 of the middle.
        world.Y = Math.Clamp(world.Y, -half, half);
        var local = (Object.Parent?.InverseTransformPoint(world) ?? world) + Beside;
        // How far the panel would pass the right edge. On a screen 1280 wide its centre may reach
        // (1280 - 488) / 2 = 396, so at 450 it is moved left by 54.
        float over = (Object.Parent?.TransformPoint(local) ?? local).X - (UIScreen.Width - Width) / 2;
        Object.LocalPosition = over > 0 ? local with { X = local.X - over } : local;
        lblNum.Text = $"{L.SENDSOLDIER_01}{sent}/{MostSent}";
        RefreshCards();
    }

    public void OnClickClose() => Close(true);

    public void Close(bool clear)
    {
        // Without a request LeftStorage is 0 and TrySendSoldier does nothing.
        _mss = null;
        Object.SetActive(false);
    }

    /// <summary>
    /// Closes only for the request on show, so that another one going away leaves the panel open.
    /// </summary>
    public void TryClose(MsgSendSoldier mss)
    {
        if (_mss == mss)
            Close(true);
    }

    /// <summary>Nothing: the panel shows its count again after each gift.</summary>
    public void TryUpdate(MsgSendSoldier mss, bool locfull) { }

    public void RefreshCards()
    {
        var kinds = ShopItemDatabase.Data.m_Avatars;
        if (_cards.Length != kinds.Count)
            _cards = new SendSelectSoldier?[kinds.Count];
        var stored = QVGameManager.instance.armyTrain._data.storageList;
        for (var i = 0; i < kinds.Count; i++)
        {
            var id = kinds[i];
            int level = Trainables.LevelOf(id);
            int count = stored.TryGetValue(id, out var unit) ? unit.num : 0;
            if (_cards[i] is { } card)
                card.UpdateData(level, count);
            else
                (_cards[i] = SendSelectSoldier.Add(this, m_SendSoldierCardGrid.Object)).Init(
                    (int)id,
                    UnitKit.IconOf(id),
                    level,
                    count
                );
        }
        // A wanted kind is the troop of that byte, wherever the shop lists it.
        foreach (var wanted in _mss?.Preferences ?? [])
            if (_cards.FirstOrDefault(card => card?.SoldierId == (int)PlayerData.FirstSoldier + wanted) is { } card)
                card.Prefer();
        m_SendSoldierCardGrid.Reposition();
    }

    public void TrySendSoldier(SendSelectSoldier card)
    {
        if (_evt is not null || _mss is null)
            return;
        _evt = new EvtSendSoldier(_mss, card, SendSoldierResponse);
    }

    public void SendSoldierResponse(int result)
    {
        // An answer with no gift under way is ignored, so one gift cannot be booked twice.
        if (_evt is not { } done)
            return;
        // Cleared before the result is looked at, so that a failed gift does not block the next
        // one.
        _evt = null;
        if (result != 0)
        {
            // A code other than Refused is added to the text, as in *7. Either way nothing is
            // booked and the panel stays as it was.
            PopupTips.PushRed(
                result == EvtSendSoldier.Refused ? L.SCM_NOTENOUGHVOLUME : $"{L.SCM_NOTENOUGHVOLUME} *{result}"
            );
            return;
        }
        // Taken from the gift itself, not from _mss, as the panel may have closed or turned to
        // another request while waiting.
        var id = (QVObjectID)done.Troop.SoldierId;
        int space = done.Troop.HousingSpace;
        QVCamera.instance.OrNull()?.buildSceneManager?.DestroyArmy(id);
        QVGameManager.instance.armyTrain._data.UseStorage(id);
        var mss = done.Request;
        // The request may be gone by now. The troop has still been given, so only the request's
        // own update is skipped.
        if (mss.Alive())
        {
            mss.SendSoldierResponse(done.CurVol);
            VZSaveDataManager.instance.SaveSendSoldierData();
        }
        // Experience and the task grow by housing space, the achievement by one per gift: a troop
        // of 5 counts 5, 5 and 1.
        VZPlayerManager.Me.AddExp(space);
        AchievementPreData.UpdateAchievement(AchievementDonate, 1);
        EmpireTaskExtraData.UpdateTask(TaskDonate, space);
        // Redraws only if this request is still on show. Init also closes the panel once MostSent
        // is reached.
        if (mss.Alive() && mss == _mss)
            Init(mss);
    }
}

/// <summary>One troop kind of the donation panel; its object is named A or B (may give or not) and the troop id.</summary>
public sealed partial class SendSelectSoldier : Component, IPressHandler
{
    public const float Repeat = 0.5f;

    public Image m_Icon = null!;
    public UILabelEx m_Count = null!;
    public SceneObject m_LevelObject = null!;
    public UILabelEx m_Level = null!;
    public Image m_BG = null!;

    private SendSoldierPanel _root = null!;
    private UIDisabled2 _disabled2 = null!;
    private bool _press;
    private float _time;
    private int _id;
    private int _enable;

    public int SoldierId => _id;

    /// <summary>
    /// An unknown kind takes the largest possible space, so UpdateData finds no room for it and the
    /// card is disabled.
    /// </summary>
    public int HousingSpace =>
        QVUtility.GetAvatarPredefinedData().GetData().TryGetValue((QVObjectID)_id, out var kind)
            ? kind.housingSpace
            : int.MaxValue;

    /// <summary>
    /// Disabling also ends a hold in progress, so the repeat stops when the troops or the space run
    /// out.
    /// </summary>
    public bool Enable
    {
        get => _enable == 1;
        set
        {
            _enable = value ? 1 : 0;
            _disabled2.IsDisabled = !value;
            if (!value)
                _press = false;
        }
    }

    public JsonObject SendData =>
        new()
        {
            ["avatar_id"] = _id,
            ["level"] = Trainables.LevelOf((QVObjectID)_id),
            ["vol"] = HousingSpace,
        };

    public void Init(int id, string sprite, int level, int count)
    {
        m_Icon.SpriteName = sprite;
        _id = id;
        m_BG.Color = QVUtility.GetCardBgColor(BattleEntityType.Solider);
        UpdateData(level, count);
    }

    public void UpdateData(int level, int count)
    {
        m_LevelObject.SetActive(level > 0);
        m_Level.Text = $"{level}";
        m_Count.Text = string.Format(L.SENDSOLDIER_02, count);
        // Needs both a trained troop and room for a whole one: with 4 left, a troop of 5 cannot be
        // given.
        bool may = count > 0 && _root.LeftStorage >= HousingSpace;
        Enable = may;
        // Id 7 becomes A007 or B007, so the name changes whenever the card is enabled or disabled.
        Object.Name = $"{(may ? "A" : "B")}{_id:D3}";
        // Takes back the tint from Prefer, which is why RefreshCards marks the wanted kinds only
        // after updating the cards.
        m_Count.Color = Color.White;
    }

    public void Prefer() => m_Count.Color = new Color(0.5f, 1, 0, 1);

    public void OnPress(bool pressed)
    {
        _press = pressed && Enable;
        // Makes the next Update send at once instead of after a full wait.
        if (_press)
            _time = 0;
    }

    protected override void Update()
    {
        if (!_press || _time < 0)
            return;
        // After a send, frames of 0.2 seconds take the time from 0.5 to 0.3, 0.1 and -0.1, so the
        // third one sends again.
        _time -= Time.Delta;
        if (_time >= 0)
            return;
        _root.TrySendSoldier(this);
        // Restarts even if the panel ignored the call because a gift was under way; the hold then
        // tries again half a second later.
        _time = Repeat;
    }

    /// <summary>
    /// Hiding the panel ends the hold, so it does not go on when the panel is shown again.
    /// </summary>
    protected override void OnDisable() => _press = false;
}
