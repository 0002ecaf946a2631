/*
 * Fetches another player's league record and shows it in a window of its own. Show creates a
 * _Request, whose constructor also queues it, so no separate send call is needed. The answer comes
 * back through response to the callback in Show, which raises a tip or creates the window and
 * calls _Init. _Init fills the parts that Layout stored, bringing each tier into range before it
 * picks an emblem.
 */
namespace Vantor.Guild;

/// <summary>
/// Another player's league record: the league now, winning streak, win rate, last and best season and legend
/// seasons, beside his portrait, name and empire. One is made for each answer and destroyed when closed.
/// </summary>
public sealed partial class LeagueInfo : WyxUIBase
{
    private const int HeadSize = 86;
    private const int BadgeSize = 30;
    /// <summary>
    /// A best season above this shows the LegendTier emblem with the value itself as its number: 26
    /// gives emblem 26 and no stars, 31 gives emblem 27 and "31".
    /// </summary>
    private const int TopTier = 26;
    private const int LegendTier = 27;

    private Image head = null!;
    private UILabelEx name = null!;
    private Image unionFlag = null!;
    private UILabelEx unionName = null!;
    private TournamentIcon cSeason = null!;
    private UILabelEx cStar = null!;
    private UILabelEx cCvc = null!;
    private UILabelEx cWinrate = null!;
    private TournamentIcon lSeason = null!;
    private TournamentIcon hSeason = null!;
    private UILabelEx hStar = null!;
    private SceneObject hLight = null!;
    private UILabelEx hLegendCount = null!;

    /// <param name="empire">The player's empire, when the caller knows it; else the answer brings it.</param>
    public static void Show(string uid, string name, QVObjectID head, GuildBaseInfo? empire) =>
        _ = new _Request(
            uid,
            empire,
            ProcessingMask.Until<int, GuildBaseInfo?, JsonObject>(
                (code, guild, record) =>
                {
                    // A positive code matches neither branch, because response has already passed
                    // it to the base class. With code 0 the window is made only while there is a
                    // root to hold pop-ups.
                    if (code < 0)
                        PopupTips.PushRed(L.MSG_EmptyUser);
                    else if (code == 0 && TutWidgetReference.sInstance?.m_RootPop is not null)
                        WyxUIUtility.CreateUI<LeagueInfo>()._Init(name, head, guild, record);
                }
            )
        );

    public void _Init(string playerName, QVObjectID logo, GuildBaseInfo? empire, JsonObject data)
    {
        Object.LocalPosition = new Vector3(0, 0, -100);
        Open(closeOther: false);
        LogoData.SetLogoDataIcon(head, logo, HeadSize);
        name.Text = playerName;
        // True only for an empire with a name that is neither null nor empty, which is what makes
        // the null-forgiving reads below valid.
        bool guild = empire is { UnionName.Length: > 0 };
        unionName.Text = guild ? empire!.UnionName! : "";
        unionFlag.Object.SetActive(guild);
        if (guild)
            unionFlag.SetSpriteNameMaxSize($"ES{empire!.BannerId}", BadgeSize);

        int league = TournamentAssets.ClampTier(data.GetInt("league"));
        cSeason.SetIcon(league);
        // A record without a score hides star and number together instead of showing 0, and so
        // does tier 0.
        bool stars = league > 0 && data.Has("lgscore");
        cStar.Object.Parent!.SetActive(stars);
        if (stars)
            cStar.Text = $"{data.GetInt("lgscore")}";
        cCvc.Text = WyxUIUtility.ConvertCVC(data.GetInt("lgcvc"));
        // Has tells a missing rate from a real 0, so dashes mean no rate and "0%" means no wins.
        cWinrate.Text = data.Has("lgwrate") ? $"{data.GetInt("lgwrate")}%" : "---";
        lSeason.SetIcon(TournamentAssets.ClampTier(data.GetInt("lglast")));
        int best = data.GetInt("lgbest");
        // Values above 26 all map to the one legend emblem, and negative ones to 0.
        hSeason.SetIcon(best > TopTier ? LegendTier : Math.Max(0, best));
        hStar.Object.Parent!.SetActive(best > TopTier);
        hStar.Text = $"{best}";
        // The glow marks any best season above 0, not just a legend one.
        hLight.SetActive(best > 0);
        hLegendCount.Text = $"{data.GetInt("lglegend")}×";
    }

    protected override void OnClose() => Object.Destroy();

    /// <summary>"api.getRoleVar" for the league record; the callback gets the code, the player's empire and the
    /// record. A refusal names nobody: a row may outlive its player; a positive code takes the default way.</summary>
    public sealed class _Request : CommonWWWEvent
    {
        private const int RecordFlag = 2304;
        private const int WithUnion = 1;

        private readonly GuildBaseInfo? empire;
        private readonly Action<int, GuildBaseInfo?, JsonObject> answered;

        public _Request(string uid, GuildBaseInfo? empire, Action<int, GuildBaseInfo?, JsonObject> answered)
            : base("api.getRoleVar", send: 0)
        {
            (this.empire, this.answered) = (empire, answered);
            AddData("uid", uid);
            // The empire is asked for only when the caller did not give one: 2304 | 1 sends 2305,
            // otherwise 2304 goes alone.
            AddData("var_flag", empire == null ? RecordFlag | WithUnion : RecordFlag);
            // Comes last, so that the callback and both parameters are in place before the request
            // is handed over.
            WorseAgent.PushMessage(this);
        }

        public override void response(int code)
        {
            // Does not return: a positive code is handled by the base class and still reaches the
            // callback below, which must not report it a second time.
            if (code > 0)
                base.response(code);
            if (code != 0)
            {
                answered(code, empire, RecvData);
                return;
            }
            // The caller's empire wins over the answer's. If neither exists the result is null,
            // and the window then hides the flag and leaves the name blank.
            var guild =
                empire
                ?? (
                    RecvData.GetObject("union") is { } union
                        ? GuildBaseInfo.Create(
                            union.GetString("union_id"),
                            union.GetString("name"),
                            union.GetInt("flag")
                        )
                        : null
                );
            answered(code, guild, RecvData);
        }
    }
}
