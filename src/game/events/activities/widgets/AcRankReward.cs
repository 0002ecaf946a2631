/*
 * Builds one bracket's card, whose height depends on its players. Init works out how many score
 * steps the bracket has reached, lays out unearned and earned rewards through CreateRewards, then
 * adds an AcRankPlayer row for each player. The caller passes one running y through successive
 * cards, so they must be filled from top to bottom. Init adds children without removing earlier
 * ones, so each bracket needs a new card.
 */
namespace Vantor.Events;

/// <summary>A bracket of ranks that share rewards: the rewards, grey until earned, and the players in it.</summary>
public sealed class AcRankReward : Component
{
    public const float Width = 632;
    private const float HeaderHeight = 58;
    private const float RowPitch = 63;
    private const float CardPitch = 81;
    private const float CardScale = 0.55f;

    // The last reward card's middle, clear of the list's scroll thumb at the right.
    private const float RewardsEnd = Width - 40;
    private static readonly Color Odd = new(0.83f, 0.83f, 0.83f, 0.2f);
    private static readonly Color Even = new(0.67f, 0.67f, 0.67f, 0.2f);

    private Image m_Bg = null!;

    public float Height { get; private set; }
    private UILabelEx m_Title = null!;
    private UILabelEx m_RwdPfx = null!;
    private UILabelEx m_Tip = null!;
    private SceneObject m_Rwds = null!;
    private SceneObject _players = null!;

    /// <summary>Fills the card for bracket <paramref name="p"/> at <paramref name="y"/>, which it moves below itself.</summary>
    public void Init(ActivityRankData rd, AcUI.LBH bracket, int p, ref float y)
    {
        Object.LocalPosition = new(0, y, 0);
        Object.Name = $"{bracket.start}";
        m_Title.Text =
            bracket.start <= 0 ? L.IRT_NONE
            : bracket.start == bracket.end ? string.Format(L.TK_RANK, bracket.start)
            : string.Format(L.TK_RANKRANGE, bracket.start, bracket.end);
        // A bracket beyond the end of the ratable rewards gets null, which CreateRewards treats as
        // an empty list.
        var ratable = rd.RatableRankRewards is { } rr && bracket.rrIdx < rr.Length ? rr[bracket.rrIdx].LeadBox : null;
        // Without players no step counts as reached, so every reward stays grey.
        int mul = bracket.players.Count > 0 ? bracket.step : 0;
        int n = rd.StepScores?.Length ?? 0;
        var specials = bracket.srIdxes.Select(j => rd.SpecialRankRewards![j]).ToList();

        // Cards run leftwards, so the unearned ones made first stand at the right. With 5 steps
        // and 2 reached, the order from the right is specials above step 2, the ratable rewards
        // times 3, specials up to step 2, then the ratable rewards times 2.
        int cards = 0;
        bool grey = false;
        // The |= operator always runs its right side; a short-circuiting || would stop making
        // cards after the first grey one.
        foreach (var special in specials.Where(special => special.Step > mul))
            grey |= CreateRewards(special.LeadBox, 1, false, ref cards) > 0;
        if (n - mul > 0)
            grey |= CreateRewards(ratable, n - mul, false, ref cards) > 0;
        foreach (var special in specials.Where(special => special.Step <= mul))
            CreateRewards(special.LeadBox, 1, true, ref cards);
        if (mul > 0)
            CreateRewards(ratable, mul, true, ref cards);

        // The label goes 30 left of the leftmost card's middle: 3 cards give 592 - 89.1 - 30 =
        // 472.9.
        float left = RewardsEnd - CardPitch * CardScale * (cards - 1) - 30;
        m_RwdPfx.Object.SetActive(cards > 0);
        m_RwdPfx.Object.LocalPosition = new(left, -HeaderHeight / 2, -1);

        float height;
        if (bracket.players.Count > 0)
        {
            m_Tip.Text = grey ? L.TK_MORESCORE : "";
            CreatePlayers(bracket.players);
            // Players stand two to a line, and 123 covers the header and first line. Five players
            // give 63 * 2 + 123 = 249.
            height = RowPitch * ((bracket.players.Count - 1) / 2) + 123;
        }
        else
        {
            m_Tip.Text = L.TK_NORANKPLAYER;
            height = HeaderHeight;
        }
        m_Bg.Color = p % 2 == 1 ? Odd : Even;
        m_Bg.Object.LocalScale = new(Width, height, 1);
        m_Bg.Object.LocalPosition = new(Width / 2, -height / 2, 1);
        Height = height;
        y -= height;
    }

    /// <summary>Reward cards from right to left, each list from its last reward to its first.</summary>
    public int CreateRewards(ActivityReward[]? rewards, int mul, bool gettable, ref int cards)
    {
        int made = 0;
        // The shared count carries on from the previous list, so no two lists overlap.
        for (int i = (rewards?.Length ?? 0) - 1; i >= 0; i--, made++, cards++)
            AcUI.CreateRewardCard(m_Rwds, new(-CardPitch * cards, 0, 0), rewards![i], mul, gettable);
        return made;
    }

    public void CreatePlayers(List<ActivityRankPlayer> players)
    {
        for (int i = 0; i < players.Count; i++)
        {
            var row = WyxUIUtility.CreateUI<AcRankPlayer>(null, _players);
            // Even indexes go left and odd ones right; index 3 lands at (314, -63).
            row.Object.LocalPosition = new(i % 2 == 1 ? 314 : 0, -RowPitch * (i / 2), 0);
            row.Init(players[i]);
        }
    }

    [Template("UI/Prefab/AcRankReward")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<AcRankReward>();
        card.m_Bg = root.AddImage("Bg", "white", (Width / 2, -HeaderHeight / 2, Width, HeaderHeight));
        card.m_Title = root.AddText("Title", "", (150, -17, 280, 26), Theme.Heading, Pivot.Left);
        card.m_Tip = root.AddText("Tip", "", (150, -42, 280, 20), Theme.Small, Pivot.Left);
        card.m_RwdPfx = root.AddText("RwdPfx", nameof(L.DAILY_SeeReward), (0, 0, 110, 22), Theme.Small, Pivot.Right);
        card.m_Rwds = root.AddGroup("Rwds", RewardsEnd, -HeaderHeight / 2);
        card.m_Rwds.LocalScale = new(CardScale, CardScale, 1);
        card._players = root.AddGroup("Players", 2, -HeaderHeight);
    }
}
