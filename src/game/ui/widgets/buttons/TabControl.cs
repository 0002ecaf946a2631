namespace Vantor.UI;

/// <summary>A tab with one sprite for each of its two looks.</summary>
public sealed class TabControl : Component
{
    public Image backGround = null!;
    public Image foreGround = null!;

    public void SetForGround() => Show(selected: true);

    public void SetBackGround() => Show(selected: false);

    private void Show(bool selected)
    {
        backGround.Object.SetActive(!selected);
        foreGround.Object.SetActive(selected);
    }
}
