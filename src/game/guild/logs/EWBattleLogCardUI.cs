/*
 * Shows one raid of an empire war from the player's point of view: the own guild on the left and
 * the enemy on the right, whoever attacked. Init finds the two players in one of two ways, for a
 * past war or a running one, then sets guilds, result and replay button. It also stores _log,
 * _isHistory and _attackerName, which are needed later: OnReplayClick starts a fade, whose
 * callback StartReplay hands them to the game and starts the replay. Layout must have built the
 * widgets before Init runs.
 */
using System.Globalization;

namespace Vantor.Guild;

/// <summary>One raid of an empire war's log: both players and guilds, the stars, the destruction and the replay.</summary>
public sealed class EWBattleLogCardUI : Component, CardCreator.ICard
{
    /// <summary>
    /// The age must stay below this, so at exactly 15 days the replay is no longer offered.
    /// </summary>
    private const int ReplaySeconds = 15 * 24 * 3600;
    private const int PortraitSize = 50;
    private const int BannerSize = 21;

    // Both sides alike, so that neither guild's name is squeezed smaller than the other's.
    private const int SideWidth = 185;
    private const int ReplayWidth = 94;

    private GuildSide _mine = null!;
    private GuildSide _theirs = null!;
    private Image _kind = null!;
    private Image _myWin = null!;
    private Image _theirWin = null!;
    private StarRow _stars = null!;
    private UILabelEx _destroy = null!;
    private UILabelEx _time = null!;
    private ThemeButton m_BtnReplay = null!;
    private SceneObject m_ReplayInfo = null!;

    private EWLog _log = null!;

    public EWLog Log => _log;
    private bool _isHistory;

    /// <summary>Whom the replay names: in a replay the opponent's record holds the attacker.</summary>
    private string? _attackerName;

    /// <summary>
    /// The entry for callers that know only ICard; data2 must be the war's CommonData, which the
    /// other Init reads at once.
    /// </summary>
    public void Init(object data1, object? data2, int index) => Init(data1, (EWDetailUI.CommonData)data2!, index);

    public void Init(object log, EWDetailUI.CommonData common, int index)
    {
        _log = (EWLog)log;
        (EmpireWarData data, _isHistory) = (common.data, common.isHistory);
        bool attack;
        if (_isHistory)
        {
            // In a past war, attacker and defender are positions in mHisPlayer. One out of range
            // gives null instead of throwing, and that side is shown with a null name and head 0.
            // A missing attacker also makes the raid count as a defence.
            EWHistoryLogPlayer? attacker = data.mHisPlayer.ElementAtOrDefault(_log.attacker);
            EWHistoryLogPlayer? defender = data.mHisPlayer.ElementAtOrDefault(_log.defender);
            attack = attacker?.isFriend ?? false;
            (EWHistoryLogPlayer? mine, EWHistoryLogPlayer? theirs) = attack
                ? (attacker, defender)
                : (defender, attacker);
            _mine.ShowPlayer(mine?.name, (QVObjectID)(mine?.head ?? 0));
            _theirs.ShowPlayer(theirs?.name, (QVObjectID)(theirs?.head ?? 0));
            _attackerName = attacker?.name;
        }
        else
        {
            // In a running war unionIndex tells which guild attacked, and each player is looked up
            // in the data of his own guild. With attack false, attacker 3 and defender 7, mine is
            // city 7 of myUnion and theirs is city 3 of enemyUnion.
            attack = data.CheckIsMyUnion(_log.unionIndex);
            EWCityData? mine = data.myUnion.GetCityData(attack ? _log.attacker : _log.defender);
            EWCityData? theirs = data.enemyUnion.GetCityData(attack ? _log.defender : _log.attacker);
            _mine.ShowPlayer(mine?.playerName, (QVObjectID)(mine?.logoID ?? 0));
            _theirs.ShowPlayer(theirs?.playerName, (QVObjectID)(theirs?.logoID ?? 0));
            _attackerName = (attack ? mine : theirs)?.playerName;
        }
        // May be null when there is no city manager or no history is loaded; the enemy's name and
        // banner then come from enemyUnion, as in a running war.
        EmpireWarHistory? war = EWCityManager.instance.OrNull()?.DetailHistory;
        (string guild, int banner) = data.OurGuild();
        _mine.ShowGuild(guild, banner);
        if (_isHistory && war != null)
            _theirs.ShowGuild(war.op_name, war.op_flag);
        else
            _theirs.ShowGuild(data.enemyUnion.unionName, data.enemyUnion.unionIcon);

        int age = LogLabels.SecondsSince(_log.time);
        AgeLabel.Show(_time, _log.time, BattleLogCardUI.Ago);
        _destroy.Text = _log.destroy.ToString(CultureInfo.InvariantCulture) + "%";
        _kind.SpriteName = attack ? "swords" : "shield";
        // The win rests on get_star, while the star row shows stars, a separate field. The player
        // has won when attack and attackerWon agree, so a defence with get_star 0 is a win.
        bool attackerWon = _log.get_star > 0;
        bool iWon = attack == attackerWon;
        _myWin.Object.SetActive(iWon);
        _theirWin.Object.SetActive(!iWon);
        _stars.Earned = _log.stars;
        bool replayable = _log.hasReplay && age < ReplaySeconds;
        m_BtnReplay.Object.SetActive(replayable);
        m_ReplayInfo.SetActive(!replayable);
    }

    public void OnReplayClick() => CloudFadeUI.FadeIn(StartReplay);

    private void StartReplay()
    {
        // Copied to a local, so that the callback keeps the value of this moment even if the
        // card's field changes. It decides whether the player comes back to the history or to the
        // log.
        bool history = _isHistory;
        EWCityManager.ReturnHereFromVillage(map =>
        {
            if (history)
                map.OnClickHistory();
            else
                map.OnClickLog();
        });
        // The battle's id, the attacker's name and the battle type are set before BuildToReplay is
        // called; keep that call last.
        BattleData battle = VZPlayerManager.instance.battleData;
        (battle.BattleID, battle.IsNPC) = (_log.battle_id, history);
        VZPlayerManager.instance.Opponent.InitNickName(_attackerName);
        QVGameManager.SetBattleType(QVGameManager.BattleType.EmpireBattle);
        VZGameManager.instance.BuildToReplay();
    }

    [Template("UI/Prefab/EWBattleLogCardUI")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<EWBattleLogCardUI>();
        Box whole = (0, 0, EWDetailUI.CardWidth, EWDetailUI.CardHeight - 4);
        Box room = whole.Inset(10, 6);
        root.AddImage("Background", "card", whole);
        card._kind = root.AddIcon("Kind", null, room.Left(44));
        card._mine = AddSide(root, "Mine", room.Trim(left: 52).Left(SideWidth));
        // What the other columns leave over: 52 + 185 + 6 = 243 comes off the left and 94 + 6 +
        // 185 + 6 = 291 off the right. The boxes for both sides repeat parts of these sums, so
        // change them together.
        Box middle = room.Trim(left: 52 + SideWidth + 6, right: ReplayWidth + 6 + SideWidth + 6);
        Box[] lines = middle.Rows(2, 0);
        card._myWin = root.AddIcon("MyWin", "stronghold-won", lines[0].Left(30));
        card._theirWin = root.AddIcon("EnemyWin", "skull", lines[0].Right(30));
        card._stars = root.AddStars("Stars", lines[0].Place(96, lines[0].Height));
        card._destroy = root.AddText("Destroy", "", lines[1].Left(lines[1].Width / 2), Theme.Body);
        card._time = root.AddText("Time", "", lines[1].Right(lines[1].Width / 2), Theme.Small);
        card._theirs = AddSide(root, "Theirs", room.Trim(right: ReplayWidth + 6).Right(SideWidth));
        card.m_BtnReplay = root.AddButton(
            "Replay",
            nameof(L.IET_REPLAY),
            room.Right(ReplayWidth).Inset(0, 8),
            card.OnReplayClick,
            Tint.Blue
        );
        // Stands in the same column as the replay button, and Init has exactly one of them active.
        card.m_ReplayInfo = root.AddText(
            "CannotReplay",
            nameof(L.IET_CANNOT_REPLAY),
            room.Right(ReplayWidth),
            Theme.Small
        ).Object;
    }

    /// <summary>A player with portrait, name and guild.</summary>
    private static GuildSide AddSide(SceneObject parent, string name, Box box)
    {
        // The parts are placed in the group's own coordinates, through box.Local. The side gets no
        // server label, and Init sets no server on it.
        SceneObject group = parent.AddGroup(name, box);
        var side = GuildSide.Add(group);
        Box[] lines = box.Local.Trim(left: PortraitSize + 6).Rows(2, 0);
        (side.portrait, side.portraitSize) = (group.AddIcon("Head", null, box.Local.Left(PortraitSize)), PortraitSize);
        side.name = group.AddName("Name", lines[0], Theme.Body);
        side.banner = group.AddIcon("Banner", null, lines[1].Left(BannerSize));
        side.guild = group.AddName("Empire", lines[1].Trim(left: BannerSize + 4), Theme.Small);
        return side;
    }
}
