namespace Vantor.UI;

/// <summary>Tabs of which one is selected.</summary>
public sealed class TabStrip : Component
{
    public List<ThemeButton> Tabs = [];

    /// <summary>If given, one object for each tab; only the selected tab's is shown.</summary>
    public SceneObject[] Pages
    {
        get;
        set
        {
            field = value;
            Show(Index);
        }
    } = [];

    public Action<int>? Selected;

    public int Index { get; private set; }

    /// <summary>As a click on the tab does.</summary>
    public void Select(int index)
    {
        Show(index);
        Selected?.Invoke(index);
    }

    /// <summary>Selects without raising <see cref="Selected"/>.</summary>
    public void Show(int index)
    {
        Index = index;
        for (int i = 0; i < Tabs.Count; i++)
        {
            Tabs[i].Background.SpriteName = i == index ? "tab-selected" : "tab";
            Tabs[i].Caption.Color = i == index ? Color.White : Color.Hex(0xf5dfb4);
        }
        for (int i = 0; i < Pages.Length; i++)
            Pages[i].SetActive(i == index);
    }
}
