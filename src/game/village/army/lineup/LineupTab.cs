namespace Vantor.Village;

/// <summary>A tab of the line-up: drawn afresh each time it shows, since the other tab may have changed the bag.</summary>
public abstract class LineupTab : Component, IWindowPage<PvPArrangeUI.Page>
{
    public void Enter(PvPArrangeUI.Page page)
    {
        Object.SetActive(true);
        Refresh();
    }

    public void Close() => Object.SetActive(false);

    internal abstract void Refresh();
}
