namespace Vantor.Wars;

/// <summary>The head of the war map: both guilds, the phase with its countdown, and the attacks left.</summary>
public sealed class EWHeadInfo : Component
{
    private const float NoDeadlineSeconds = 60;

    private GuildSide _mine = null!;
    private GuildSide _theirs = null!;
    private UILabelEx m_MapLabel = null!;
    private UILabelEx m_Phase = null!;
    private UILabelEx m_Countdown = null!;
    private UILabelEx leftChellngeCount = null!;
    private SceneObject m_Empty = null!;
    private SceneObject m_Board = null!;
    private EmpireWarData? _data;
    public float tmpTime;

    /// <summary>The countdown's last shown second; its text is made again only when that changes.</summary>
    private int _shownSeconds = int.MinValue;
    private string _prefix = "";

    /// <summary>A deadline that had passed when it arrived; the map has opened again for it once.</summary>
    private int _expiredDeadline = int.MinValue;

    public void Init(EmpireWarData data)
    {
        _data = data;
        Show(_mine, data.myUnion);
        Show(_theirs, data.enemyUnion);
        UpdateMapStatusInfo();
        // In a war without a castle, with no guild named, the board would stand empty over the line that says why.
        m_Board.SetActive(
            !InAWar(data) || data.myID >= 0 || data.myUnion.unionName.Length > 0 || data.enemyUnion.unionName.Length > 0
        );
    }

    /// <summary>Whether a war is being prepared, fought or scored, in which the player may or may not have a castle.</summary>
    private static bool InAWar(EmpireWarData data) =>
        data.mCurrentStep
            is EmpireWarStep.ViewMode
                or EmpireWarStep.FightMode
                or EmpireWarStep.CloseMode
                or EmpireWarStep.CalcMode;

    public void SetMapInfo(int isEnemyMap) => m_MapLabel.SetText(isEnemyMap == 1 ? L.CW_EWEnemyMap : L.CW_EWMyMap);

    public void UpdateMapStatusInfo()
    {
        if (_data is not { } data)
            return;
        // Between wars nobody has a castle, and the map shows the past wars: the phase says what comes next.
        if (data.myID < 0 && InAWar(data))
        {
            m_Empty.SetActive(true);
            leftChellngeCount.Object.SetActive(false);
            return;
        }
        leftChellngeCount.Text = L.CW_EWLeftTimes + Math.Max(0, VZPlayerManager.instance.EWleftAttackTimes);
        m_Empty.SetActive(false);
        leftChellngeCount.Object.SetActive(true);
        (string? phase, bool red, string? prefix) = data.mCurrentStep switch
        {
            EmpireWarStep.WaitMode => (L.CW_EWWaitMode, false, L.CW_EWCloseModeTime),
            EmpireWarStep.MatchMode => (L.CW_EWMatchMode, false, null),
            EmpireWarStep.ViewMode => (L.CW_EWViewMode, false, L.CW_EWViewModeTime),
            EmpireWarStep.FightMode => (L.CW_EWFightMode, true, L.CW_EWFightModeTime),
            EmpireWarStep.CloseMode => (L.CW_EWCloseMode, false, data.endTime == -1 ? "" : L.CW_EWCloseModeTime),
            EmpireWarStep.CalcMode => (L.CW_EWCalcMode, false, null),
            _ => ((string?)null, false, (string?)null),
        };
        if (phase == null)
            return;
        (m_Phase.Text, m_Phase.Color) = (phase, red ? Color.Red : Color.Green);
        m_Countdown.Object.SetActive(prefix != null);
        leftChellngeCount.Object.SetActive(data.mCurrentStep == EmpireWarStep.FightMode);
        if (prefix == "")
            m_Countdown.Text = L.CW_EWNotStart;
        else if (prefix != null)
            ShowCountdown(prefix, data.endTime - (int)QVGlobal.ServerTimeStamp);
        if (data.endTime != -1 && data.endTime != _expiredDeadline && data.endTime - QVGlobal.ServerTimeStamp < 0)
        {
            _expiredDeadline = data.endTime;
            Reopen(fade: true);
        }
    }

    protected override void LateUpdate()
    {
        if (_data is not { } data)
            return;
        tmpTime += Time.FixedDelta;
        if (data.endTime == -1 || data.endTime == _expiredDeadline)
        {
            if (tmpTime <= NoDeadlineSeconds)
                return;
            tmpTime = 0;
            Reopen(fade: false);
        }
        else if (tmpTime > 1)
        {
            tmpTime = 0;
            if (m_Countdown.Object.ActiveSelf)
                UpdateMapStatusInfo();
        }
    }

    /// <summary>A deadline that has passed opens the map again once; after that, as for no deadline, once a minute.</summary>
    private void Reopen(bool fade)
    {
        tmpTime = 0;
        EWCityManager.instance.OrNull()?.Init(fade);
    }

    private void ShowCountdown(string prefix, int seconds)
    {
        if (seconds == _shownSeconds && ReferenceEquals(prefix, _prefix))
            return;
        (_shownSeconds, _prefix) = (seconds, prefix);
        m_Countdown.Text = prefix + QVUtility.ConvertToString(Math.Max(0, seconds));
    }

    internal static EWHeadInfo Add(SceneObject top)
    {
        SceneObject root = top.AddGroup("HeadInfo");
        var head = root.Add<EWHeadInfo>();
        Box panel = (0, -56, 760, 104);
        head.m_Board = root.AddCard("Board", panel, "panel-dark");
        Box room = panel.Inset(14, 8);
        head._mine = AddSide(root, "My", room.Left(250), Pivot.Left);
        head._theirs = AddSide(root, "Enemy", room.Right(250), Pivot.Right);
        Box middle = room.Place(220, room.Height);
        Box[] lines = middle.Rows(4, 0);
        head.m_MapLabel = root.AddText("MapLabel", "", lines[0], Theme.Light with { Size = 20 });
        head.m_Phase = root.AddText("Phase", "", lines[1], Theme.Light with { Size = 20 });
        head.m_Countdown = root.AddText("Countdown", "", lines[2], Theme.Tiny);
        head.leftChellngeCount = root.AddText("LeftTimes", "", lines[3], Theme.Tiny);
        head.m_Empty = root.AddText("Empty", nameof(L.CW_EWEmptyInfo), (0, -122, 520, 24), Theme.Tiny).Object;
        head.m_Empty.SetActive(false);
        return head;
    }

    /// <summary>One guild: banner, name, stars and server.</summary>
    private static GuildSide AddSide(SceneObject parent, string name, Box box, Pivot align)
    {
        SceneObject group = parent.AddGroup(name, box);
        var side = GuildSide.Add(group);
        Box local = box.Local;
        bool left = align == Pivot.Left;
        Box bannerBox = left ? local.Left(72) : local.Right(72);
        Box text = left ? local.Trim(left: 80) : local.Trim(right: 80);
        Box[] lines = text.Rows(3, 0);
        side.banner = group.AddIcon("Banner", null, bannerBox.Inset(2));
        side.name = group.AddText("Name", "", lines[0], Theme.Light with { Size = 20 }, align);
        side.name.Encoding = EncodingStyle.None;
        group.AddIcon("Star", "star", (left ? lines[1].Left(24) : lines[1].Right(24)));
        side.star = group.AddText(
            "Stars",
            "",
            left ? lines[1].Trim(left: 28) : lines[1].Trim(right: 28),
            Theme.Number with
            {
                Size = 20,
            },
            align
        );
        side.server = group.AddText("Server", "", lines[2], Theme.Tiny, align);
        return side;
    }

    /// <summary>Outside a war the reply names no guilds; such a side shows nothing rather than an unknown server.</summary>
    private static void Show(GuildSide side, EmpireWarUnion union)
    {
        side.Object.SetActive(union.unionName.Length > 0);
        side.ShowGuild(union.unionName, union.unionIcon);
        side.ShowServer(union.serverID);
        side.ShowResult(union.currentStar, union.currentDP, union.currentScore);
    }
}
