/*
 * Fills a popup with one CWWarLog row for each entry of a city's log. Rows are created when
 * needed, kept in mCWWarLogs and filled again by later Init calls, so the list only grows and the
 * rows past the current count are hidden. Init must have run with a city before OnClick, which
 * uses the manager stored there.
 */
namespace Vantor.Wars;

/// <summary>A city's log, newest first: attacks, captures and repairs.</summary>
public sealed class CWUIPopupWarLog : CWUIPopup
{
    public SceneObject m_GridLogs = null!;
    public UILabelEx m_Title = null!;
    public Image m_Border = null!;
    private readonly List<CWWarLog> mCWWarLogs = [];
    private CWCityManager mCityManager = null!;

    public IReadOnlyList<CWWarLog> Rows => mCWWarLogs;

    public void Init(CWCityData? city, CWCityManager manager)
    {
        if (city is null)
            return;
        mCityManager = manager;
        var logs = city.mLogs ?? [];
        m_Title.Text = city.Name;
        while (mCWWarLogs.Count < logs.Count)
        {
            var row = WyxUIUtility.CreateUI<CWWarLog>("CWWarLog", m_GridLogs);
            // The count is read before the row is added, so the third row sits at y = -84.
            row.Object.LocalPosition = new Vector3(0, -CWWarLog.Height * mCWWarLogs.Count, 0);
            mCWWarLogs.Add(row);
        }
        for (int i = 0; i < mCWWarLogs.Count; i++)
        {
            mCWWarLogs[i].Object.SetActive(i < logs.Count);
            if (i < logs.Count)
                mCWWarLogs[i].Init(logs[i]);
        }
        FitBorder(m_Border, 500, CWWarLog.Height * logs.Count + 70);
        Popup(this);
    }

    public void OnClick() => mCityManager.ShowCountdownPopup();
}
