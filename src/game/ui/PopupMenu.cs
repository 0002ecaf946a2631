using Quorvane.Replay;

namespace Vantor.UI;

/// <summary>
/// The actions on another player beside a tapped row: visit, whisper, give, friendly battle, friendship and the guild's
/// own. Which buttons show follows the row's kind and the viewer; a second mask of the same shape says which look enabled.
/// </summary>
public sealed partial class PopupMenu : Component, IPopup
{
    [Flags]
    public enum Buttons
    {
        None = 0,
        Visit = 1,
        View = 2,
        Kick = 4,
        Promote = 8,
        Demote = 16,
        Invite = 32,
        Private = 64,
        SendGift = 128,
        Indict = 256,
        Impeach = 512,
        League = 1024,
        FriendMatch = 2048,
        FriendRequest = 4096,
        Filter = 8192,
        SRevenge = 16384,
        Abdicate = 32768,
        ProHoK = 65536,
        DeHoK = 131072,
        All = -1,
    }

    public const int ButtonCount = 18;

    /// <summary>A chat row from a channel without reports: everything but reporting and filtering looks enabled.</summary>
    public const Buttons ChatEnabled = Buttons.All & ~(Buttons.Indict | Buttons.Filter);

    private const int ClosedGuild = -3;
    private const float RowHeight = 55;
    private const float BaseHeight = 143;

    /// <summary>A row that the menu can be opened for.</summary>
    public interface IData
    {
        string PlayerId { get; }
        string PlayerName { get; }
        int PlayerLevel { get; }
        GuildBaseInfo? Empire { get; }
    }

    public interface IDetailData
    {
        QVObjectID PlayerIcon { get; }
        int PlayerLeague { get; }
    }

    public interface IPromoteData
    {
        int ToJob { get; }
    }

    public interface IMesssageData
    {
        string Id { get; }
        string Message { get; }
    }

    public SceneObject m_Background = null!;
    public SceneObject m_BtnGrid = null!;
    public Image m_Head = null!;
    public UILabelEx m_LblLevel = null!;
    public UILabelEx m_LblName = null!;
    public Image m_UnionIcon = null!;
    public UILabelEx m_LblUnion = null!;
    public TournamentIcon m_TourIcon = null!;
    public readonly List<SceneObject> predefinedList = [];
    private SceneObject? _rootUI;
    private IData? _data;
    private Vector3 _offset;

    public IData? Data => _data;

    public Buttons Shown { get; private set; }
    public Buttons EnabledButtons { get; private set; }

    public static PopupMenu Create(SceneObject root, SceneObject parent, Vector3 offset)
    {
        var menu = WyxUIUtility.CreateUI<PopupMenu>(null, parent);
        menu._rootUI = root;
        menu._offset = offset;
        menu.Object.SetActive(false);
        return menu;
    }

    /// <summary>A menu over a shade, so that a tap beside it only closes it and presses nothing behind.</summary>
    public static PopupMenu CreateShaded(SceneObject root, SceneObject parent, Vector3 offset, Action tappedBeside)
    {
        var menu = Create(root, parent, offset);
        var shade = menu.Object.AddBlocker("Shade");
        shade.SiblingIndex = 0;
        // Twice the screen, so that it covers all of it wherever beside its row the menu stands.
        shade.Get<Stretch>()!.Share = new Vector2(2, 2);
        shade.Add<Button>(button => button.Clicked = tappedBeside);
        // Escape closes the menu alone, as a tap beside it does, and leaves the window under it open.
        BackAction.AddTo(menu.Object, tappedBeside);
        return menu;
    }

    /// <summary>Puts the menu beside the tapped row.</summary>
    public PopupMenu SetOwner(SceneObject row)
    {
        var parent = Object.Parent!;
        var local = parent.InverseTransformPoint(row.Position);
        Object.LocalPosition = new Vector3(local.X + _offset.X, local.Y + _offset.Y, _offset.Z);
        return this;
    }

    /// <summary>A battle of the log: the paid revenge is offered for a fresh defence that cost honour.</summary>
    public void Init(Record record)
    {
        if (CheckClose(record))
            return;
        _InternalInit(record, RecordButtons(record, QVGlobal.ServerTimeStamp), Buttons.All);
    }

    public static Buttons RecordButtons(Record record, long now)
    {
        var buttons = Buttons.Visit | Buttons.League;
        if (record.Empire != null)
            buttons |= Buttons.View;
        if (
            record.Opponent.APChange < -3
            && record.Type is BattleType.Match or BattleType.SuperRevenge
            && record.Class == ResultClass.Defence
            && now - record.Time < GameSettingAssets.Instance.m_SuperRevengeActiveTime
            && GameSettingAssets.HasToggleS(GameSettingAssets.STCsrevenge)
        )
            buttons |= Buttons.SRevenge;
        return buttons;
    }

    /// <summary>A friend (mode 0) or someone who asks to be one (mode 1).</summary>
    public void Init(FriendRequest data, int mode)
    {
        if (CheckClose(data))
            return;
        if (FriendButtons(data, mode, VZPlayerManager.Me) is not { } buttons)
        {
            Close(false);
            return;
        }
        _InternalInit(data, buttons, Buttons.All);
    }

    public static Buttons? FriendButtons(FriendRequest data, int mode, MePlayerData viewer)
    {
        Buttons buttons = mode switch
        {
            0 => Buttons.Visit | Buttons.Private | Buttons.SendGift | Buttons.League | Buttons.FriendMatch,
            1 => Buttons.Visit | Buttons.League,
            _ => Buttons.None,
        };
        if (buttons == Buttons.None)
            return null;
        if (!string.IsNullOrEmpty(data.UnionID))
            buttons |= Buttons.View;
        else if (mode == 0 && CanInvite(viewer, 2))
            buttons |= Buttons.Invite;
        return buttons;
    }

    /// <summary>A chat message: its own buttons, and reporting and filtering for the world and guild channels.</summary>
    public void InitMessage(IData data, Buttons rowButtons, bool publicChannel)
    {
        if (data == _data)
        {
            _data = null;
            Close(false);
            return;
        }
        var (buttons, enabled) = MessageButtons(
            rowButtons,
            publicChannel,
            VZPlayerManager.Me.CheckIndicter(data.PlayerId, false),
            data.PlayerId == VZPlayerManager.Me.GUID
        );
        _InternalInit(data, buttons, enabled);
    }

    public static (Buttons Shown, Buttons Enabled) MessageButtons(
        Buttons rowButtons,
        bool publicChannel,
        bool mayReport,
        bool own
    )
    {
        if (!publicChannel)
            return (rowButtons | Buttons.League, ChatEnabled);
        var enabled = Buttons.All;
        if (!mayReport)
            enabled &= ~Buttons.Indict;
        if (own)
            enabled &= ~Buttons.Filter;
        return (rowButtons | Buttons.Indict | Buttons.League | Buttons.Filter, enabled);
    }

    public void Init(PlayerRankData data)
    {
        if (CheckClose(data))
            return;
        var buttons = RankedButtons(data.UnionID);
        if (data is not ChallengeRankData && data.PlayerId != VZPlayerManager.Me.GUID)
        {
            buttons |= Buttons.Visit;
            // A player below the guild's honour requirement could not join, so he is not invited.
            if (
                CanInvite(VZPlayerManager.Me, 1)
                && string.IsNullOrEmpty(data.UnionID)
                && VZPlayerManager.Me.UnionInfo.RequirementId < data.ReputationPoint
            )
                buttons |= Buttons.Invite;
        }
        _InternalInit(data, buttons, Buttons.All);
    }

    public void Init(TournamentRankData data)
    {
        if (CheckClose(data))
            return;
        var buttons = RankedButtons(data.UnionID);
        if (data.PlayerId != VZPlayerManager.Me.GUID)
            buttons |= Buttons.Visit;
        _InternalInit(data, buttons, Buttons.All);
    }

    /// <summary>A row of a board: his league, and his empire when he has one.</summary>
    private static Buttons RankedButtons(string? unionId) =>
        string.IsNullOrEmpty(unionId) ? Buttons.League : Buttons.League | Buttons.View;

    /// <summary>A colosseum board or opponent row: the player's own row shows no menu.</summary>
    public void Init(FALeaderboardData data)
    {
        if (CheckClose(data))
            return;
        if (data.PlayerId == VZPlayerManager.Me.GUID)
        {
            Close(false);
            return;
        }
        _InternalInit(data, Buttons.Visit | Buttons.League, Buttons.All);
    }

    /// <summary>A colosseum battle: the player's own row leaves the menu as it is.</summary>
    public void Init(FARecentBattleData data)
    {
        if (data.PlayerId == VZPlayerManager.Me.GUID || CheckClose(data))
            return;
        _InternalInit(data, Buttons.Visit | Buttons.League, Buttons.All);
    }

    public void Init(QVMailData.Invite data)
    {
        if (CheckClose(data))
            return;
        var buttons = Buttons.Visit | Buttons.League;
        if (data.Empire is { UnionID: { Length: > 0 } })
            buttons |= Buttons.View;
        _InternalInit(data, buttons, Buttons.All);
    }

    public void Init(InvitePlayerData data)
    {
        if (CheckClose(data))
            return;
        var buttons = Buttons.Visit | Buttons.League;
        if (CanInvite(VZPlayerManager.Me, 2))
            buttons |= Buttons.Invite;
        _InternalInit(data, buttons, Buttons.All);
    }

    /// <summary>The viewer's guild takes members by invitation from a rank of at least <paramref name="job"/>.</summary>
    private static bool CanInvite(MePlayerData viewer, int job) =>
        viewer.UnionInfo is { HasGuild: true } guild && guild.Job >= job && guild.RequirementId != ClosedGuild;

    /// <summary>A tap on the row shown hides the menu, which remembers the row for the next tap.</summary>
    private bool CheckClose(IData data)
    {
        if (data != _data || !Object.ActiveSelf)
            return false;
        Close(false);
        return true;
    }

    public void Close(bool closeRoot)
    {
        Object.SetActive(false);
        if (!closeRoot || _rootUI is not { } root)
            return;
        _rootUI = null;
        root.Call("OnCloseClick", null);
        Object.Destroy();
    }

    void IPopup.Close(bool clear)
    {
        if (clear)
            _data = null;
        Close(false);
    }

    /// <summary>Keeps the menu's top near the row and all of it on the screen.</summary>
    public static float BodyY(float v, float h) =>
        v > 248 ? (v > 300 ? 20 : 320 - v)
        : v - h >= -392 ? 72
        : v >= -300 ? h - v - 320
        : h - 20;
}
