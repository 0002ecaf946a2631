/*
 * Keeps a page index that counts from 0 and shows it counting from 1. The owner calls initPage
 * first, then loads a page whenever onPageChanged hands it the new index.
 */
namespace Vantor.Items;

/// <summary>Previous and next buttons around a page number. The pages wrap round; their owner loads them.</summary>
public sealed class UIPageNavigator : Component
{
    public Action<int>? onPageChanged;

    private UILabelEx txtPage = null!;
    private int mMaxPages;

    public int CurPage { get; private set; }

    public void initPage(int max) => initPage(0, max);

    public void initPage(int cur, int max)
    {
        (CurPage, mMaxPages) = (cur, max);
        refreshUI();
    }

    public void refreshUI() => txtPage.Text = $"{CurPage + 1}/{mMaxPages}";

    [Template("UI/Prefab/UIPageNavigator")]
    private static void Layout(SceneObject root)
    {
        var pages = root.Add<UIPageNavigator>();
        root.AddImage("Background", "pill", (0, 0, 150, 34));
        pages.txtPage = root.AddText("Page", "", (0, 0, 96, 30), Theme.Light);
        root.AddRoundButton("1-btnPre", "previous", (-76, 0, 48, 50), () => pages.Turn(-1));
        root.AddRoundButton("2-btnNext", "next", (76, 0, 48, 50), () => pages.Turn(1));
    }

    private void Turn(int step)
    {
        // Also keeps the remainder below from dividing by zero before initPage has run.
        if (mMaxPages <= 1)
            return;
        // Adding the page count keeps the sum from going negative: from page 0 of 5, a step of -1
        // gives (0 - 1 + 5) % 5 = 4.
        CurPage = (CurPage + step + mMaxPages) % mMaxPages;
        onPageChanged?.Invoke(CurPage);
        refreshUI();
    }
}
