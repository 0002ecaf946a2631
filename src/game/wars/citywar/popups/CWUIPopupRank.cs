/*
 * Shows one of two guild boards at a time and asks the server for a board only when its last
 * request is too old. Init picks the board, then either sends a request and shows a waiting state,
 * redraws from the lists held in CityWarData, or leaves the rows standing. The answer comes back
 * through Ranked to UpdateUI, which fills a growing list of reused cards.
 */
namespace Vantor.Wars;

/// <summary>The two guild boards of the world: occupation (0) and battle (1), with arrows between them.</summary>
public sealed class CWUIPopupRank : CWUIPopup
{
    public const int Occupation = 0;
    public const int Battle = 1;
    private const long Fresh = 30;
    private const float Width = 500;

    public UILabelEx m_Title = null!;
    public SceneObject m_Prev = null!;
    public SceneObject m_Next = null!;
    public Image m_Border = null!;
    public SceneObject m_RowRoot = null!;
    public UILabelEx m_Empty = null!;
    private readonly List<CWEmpireRankCard> _rows = [];
    private CWCityManager mCityManager = null!;
    private int mMode = Occupation;

    public int Mode => mMode;

    public IReadOnlyList<CWEmpireRankCard> Rows => _rows;

    public void Init(CWCityManager manager, int mode)
    {
        mCityManager = manager;
        // Worked out before mMode changes. A mode of -1 keeps the current board and forces
        // nothing.
        bool force = mode != -1 && mode != mMode;
        if (mode is Occupation or Battle)
            mMode = mode;
        var data = CityWarData.Instance;
        if (mMode == Battle)
            Init<EvtCityWarGetBattleRank>(force, ref data.mBattleRankRequestTime);
        else
            Init<EvtCityWarGetOccupyRank>(force, ref data.mOccupyRankRequestTime);
    }

    private void Init<TRequest>(bool forceUpdate, ref long requestTime)
        where TRequest : EvtCityWarGetBattleRank, new()
    {
        long now = QVGlobal.ServerTimeStamp;
        // An age of 30 still counts as fresh, 31 asks again. The time is stamped on asking, not on
        // the answer, so reopening meanwhile sends no second request.
        if (now - requestTime > Fresh)
        {
            requestTime = now;
            _ = new TRequest { Answered = Ranked };
            ResetUI();
        }
        else if (forceUpdate)
            UpdateUI();
        // Does nothing when this popup is already the current one, so switching boards does not
        // slide it in again.
        Popup(this);
    }

    private void Ranked()
    {
        // The answer may come after the map is gone. It draws whichever board is chosen by then.
        if (this.Alive())
            UpdateUI();
    }

    public void UpdateUI()
    {
        var data = CityWarData.Instance;
        if (mMode == Battle)
            UpdateUI(L.CW_BATTLERANK, false, data.mBattleRanks);
        else
            UpdateUI(L.CW_OCCUPYRANK, true, data.mOccupyRanks);
    }

    public void UpdateUI(string title, bool extra, IReadOnlyList<CityWarData.CWEmpireBattleRank?> rows)
    {
        m_Title.Text = title;
        m_Prev.SetActive(mMode == Battle);
        m_Next.SetActive(mMode == Occupation);
        // A board with no guild on it yet (no fight so far) says so on a row of its own.
        m_Empty.Object.SetActive(rows.Count == 0);
        // An empty board keeps one row's height for its message: 42 + 62 = 104, against 482 for
        // ten guilds.
        Resize(CWEmpireRankCard.Height * Math.Max(1, rows.Count) + 62);
        // Cards are added but never removed; the third lands at -84. Those beyond a shorter board
        // are hidden below.
        while (_rows.Count < rows.Count)
        {
            var card = WyxUIUtility.CreateUI<CWEmpireRankCard>("CWEmpireRankCard", m_RowRoot);
            card.Object.LocalPosition = new Vector3(0, -CWEmpireRankCard.Height * _rows.Count, 0);
            _rows.Add(card);
        }
        for (int i = 0; i < _rows.Count; i++)
            SetCardActive(i, i < rows.Count);
        for (int i = 0; i < rows.Count; i++)
            _rows[i].Init(rows[i], i + 1, extra);
    }

    public void ResetUI()
    {
        m_Title.Text = L.MSG_WAITING;
        // With both arrows hidden, the board cannot be switched by them until the answer is drawn.
        m_Prev.SetActive(false);
        m_Next.SetActive(false);
        Resize(60);
        m_Empty.Object.SetActive(false);
        for (int i = 0; i < _rows.Count; i++)
            SetCardActive(i, false);
    }

    public void SetCardActive(int index, bool active) => _rows[index].Object.SetActive(active);

    private void Resize(float height) => FitBorder(m_Border, Width, height);

    public void OnNextClick() => Init(mCityManager, Battle);

    public void OnPrevClick() => Init(mCityManager, Occupation);

    public void OnClick() => mCityManager.ShowCountdownPopup();
}
