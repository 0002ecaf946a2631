namespace Vantor.Wars;

/// <summary>
/// The city the player waits in: its waiting attackers, waiting defenders and running fights as cards, with a chat
/// strip whose lines appear as speech bubbles beside the speakers' cards.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class CW2BattleSelect : Component
{
    public const int SlotsPerSide = 8;
    public const int BubbleCount = 10;
    public const float ChatWait = 10;

    private const int Attackers = 0;
    private const int Defenders = 1;
    private const int Fights = 2;

    private static CW2BattleSelect? s_Current;

    private UILabelEx mAttackNum = null!;
    private UILabelEx mDefenceNum = null!;
    private SceneObject[] mAttackRoot = [];
    private SceneObject[] mDefenceRoot = [];
    private SceneObject[] mFightRoot = [];
    private readonly List<CW2WaitCard> mAttackCardList = [];
    private readonly List<CW2WaitCard> mDefenceCardList = [];
    private readonly List<CW2FightCard> mFightCardList = [];
    private SceneObject m_ChatRoot = null!;
    private TextInput m_ChatInput = null!;
    private SceneObject m_ChatToggle = null!;
    private SceneObject _board = null!;
    private double _lastChatTime = double.MinValue;
    private readonly FWChatBubble?[] _bubbles = new FWChatBubble?[BubbleCount];
    private readonly List<FWChatBubble.Content> _resend = [];

    /// <summary>The bubbles a card's line may take, by side and slot; the least busy one wins.</summary>
    private readonly int[][][] _bubbleIds =
    [
        [
            [9],
            [7],
            [8],
            [6],
            [1],
            [4],
            [2],
            [5],
        ],
        [
            [0],
            [6, 7],
            [3],
            [8, 9],
            [3, 4, 7],
            [0, 1, 9],
            [2, 3, 8],
            [0, 5, 6],
        ],
        [
            [8, 9],
            [6, 7],
            [1, 9],
            [4, 7],
            [2, 8],
            [5, 6],
            [0, 1, 5],
            [2, 3, 4],
        ],
    ];

    // In the gaps between the columns, below the titles' row so that no bubble covers a title; the first two in the
    // band above the board, under the Leave button and right of the info box.
    private static readonly Vector2[] BubblePositions =
    [
        new(60, 250),
        new(290, 250),
        new(156, -23),
        new(-15, -22),
        new(-196, -24),
        new(-150, 120),
        new(-246, 145),
        new(-237, 99),
        new(199, 93),
        new(199, 145),
    ];

    public int CityID { get; private set; }

    public IReadOnlyList<CW2WaitCard> AttackCards => mAttackCardList;
    public IReadOnlyList<CW2WaitCard> DefenceCards => mDefenceCardList;
    public IReadOnlyList<CW2FightCard> FightCards => mFightCardList;
    public string AttackCount => mAttackNum.Text;
    public string DefenceCount => mDefenceNum.Text;

    /// <summary>A bubble that has been made, or none.</summary>
    public FWChatBubble? Bubble(int index) => _bubbles[index];

    /// <summary>The panel on screen, if any.</summary>
    public static CW2BattleSelect? Shown =>
        s_Current.Alive() && s_Current.Object.ActiveInTree && BattleChooseUI.IsOpened ? s_Current : null;

    protected override void Wake() => s_Current = this;

    private static void Forget() => (s_Current, Realtime) = (null, () => Time.Real);

    protected override void OnDestroy()
    {
        if (s_Current == this)
            s_Current = null;
    }

    /// <summary>Builds the cards anew from the city's lists, and moves the waiting lines to the speakers' new cards.</summary>
    public void Init(int cityID)
    {
        s_Current = this;
        CityID = cityID;
        ClearCards();
        CW2PlayerData? me = CityWar2Data.Instance.mPlayerData;
        mAttackNum.Text = $"x{Math.Max(0, me?.mAttackCount ?? 0)}";
        mDefenceNum.Text = $"x{Math.Max(0, me?.mDefenceCount ?? 0)}";
        if (me != null)
        {
            FillWaiting(me.mDefenceCardList, mDefenceRoot, mDefenceCardList, cityID);
            FillWaiting(me.mAttackCardList, mAttackRoot, mAttackCardList, cityID);
            for (int i = 0; i < me.mFightCardList.Count && i < mFightRoot.Length; i++)
            {
                var card = WyxUIUtility.CreateUI<CW2FightCard>(null, mFightRoot[i]);
                card.Init(me.mFightCardList[i], cityID);
                mFightCardList.Add(card);
            }
        }
        InitChat();
    }

    private static void FillWaiting(List<BattleWaitData> data, SceneObject[] slots, List<CW2WaitCard> cards, int city)
    {
        for (int i = 0; i < data.Count && i < slots.Length; i++)
        {
            var card = WyxUIUtility.CreateUI<CW2WaitCard>(null, slots[i]);
            card.Init(data[i], city);
            cards.Add(card);
        }
    }

    private void ClearCards()
    {
        foreach (CW2WaitCard card in mAttackCardList.Concat(mDefenceCardList))
            card.Object.Destroy();
        foreach (CW2FightCard card in mFightCardList)
            card.Object.Destroy();
        mAttackCardList.Clear();
        mDefenceCardList.Clear();
        mFightCardList.Clear();
    }

    /// <summary>The player's own card follows his HP.</summary>
    public void UpdateMyHP(int hp)
    {
        string me = VZPlayerManager.Me.GUID;
        mAttackCardList.Concat(mDefenceCardList).FirstOrDefault(card => card.mData?.uid == me)?.UpdateHp(hp);
    }

    public void OnCloseClick() => Object.SetActive(false);

    /// <summary>Shows the detail of a waiting player or of a fight on the map; none hides it.</summary>
    public static void SelectPlayer(object? data) => CW2CityManager.Current?.SelectPlayer(data);
}
