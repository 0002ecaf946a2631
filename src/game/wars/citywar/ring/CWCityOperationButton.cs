namespace Vantor.Wars;

/// <summary>One operation of the ring. It decides on each opening whether it shows, and whether it may be used.</summary>
public abstract class CWCityOperationButton : Component
{
    public ThemeButton m_Button = null!;
    public UILabelEx m_Tip = null!;
    protected CWCity mCity = null!;
    protected bool mEnabled;

    public bool IsEnabled => mEnabled;

    public string Tip => m_Tip.Text;

    protected static CityWarData Data => CityWarData.Instance;

    protected static CityWarPredefinedData Table => CityWarData.sPredefinedData;

    protected CWCityManager Map => mCity.Object.GetInParents<CWCityManager>()!;

    protected static bool InWarOrBetween => Data.mStatus is CityWarData.Status.War or CityWarData.Status.Ready;

    public virtual void Enable()
    {
        m_Button.Greyed = false;
        mEnabled = true;
        m_Tip.Text = "";
    }

    public virtual void Disable()
    {
        m_Button.Greyed = true;
        mEnabled = false;
    }

    public virtual void OnClick() { }

    /// <summary>Runs when the ring opens on a city.</summary>
    public virtual void Init(CWCity city) => Bind(city);

    private void Bind(CWCity city)
    {
        Object.SetActive(true);
        mCity = city;
        Enabled = false;
    }

    /// <summary>Shows the button only where the rule holds.</summary>
    protected bool ShowIf(CWCity city, bool shown)
    {
        Bind(city);
        Object.SetActive(shown);
        return shown;
    }

    private long _shownLeft;

    /// <summary>Greys the button and counts down under it; at 0 it decides again.</summary>
    protected void StartCountdown()
    {
        Disable();
        _shownLeft = long.MinValue;
        Enabled = true;
        LateUpdate();
    }

    protected virtual long CountdownLeft => 0;

    protected virtual string CountdownText(long left) => QVUtility.ConvertToStringShort((int)left);

    // A new text only when the shown second changes.
    protected override void LateUpdate()
    {
        long left = CountdownLeft;
        if (left <= 0)
        {
            Init(mCity);
            return;
        }
        if (left == _shownLeft)
            return;
        _shownLeft = left;
        m_Tip.Text = CountdownText(left);
    }

    protected void DisableWith(string tip)
    {
        Disable();
        m_Tip.Text = tip;
    }
}
