/*
 * Runs the laboratory window over the Laboratory passed to Init. OnReturnClick is the central
 * refresh: it shows the grid, rebuilds the cards and picks the idle or busy foot. A card leads to
 * GoTOInfoMenu, whose unit is remembered for the research button. While the busy foot is shown,
 * Update keeps the time and gem price current and returns to OnReturnClick when the research ends.
 */
namespace Vantor.Village;

/// <summary>The laboratory's window: a card for each troop and spell, and a page that compares one with its next level.</summary>
[AutoRecycle]
public sealed partial class ResearchUI : WyxUIBase
{
    private static ResearchUI? _instance;

    private QVObjectID mResearchID;

    /// <summary>The seconds on show; null while no research is.</summary>
    private int? _shownSeconds;

    public static ResearchUI? instance => WyxUIUtility.GetWindow(ref _instance, TemplateName);

    public Laboratory mLab { get; private set; } = null!;

    public void Init(Laboratory lab)
    {
        // Set first, because OnReturnClick reads the laboratory's level and research.
        mLab = lab;
        Open();
        OnReturnClick();
    }

    public void GoTOInfoMenu(QVObjectID id)
    {
        // OnClickResearch takes no id, so the unit on the page is kept here.
        mResearchID = id;
        infoRoot.Init(id);
        ShowPage(comparison: true);
    }

    public void OnClickResearch() => CloseAnd(village => village.Research(mResearchID));

    public void OnFinishNow() => CloseAnd(village => village.FinishNow_Research());

    public void OnReturnClick()
    {
        ShowPage(comparison: false);
        itemGrid.Fill(
            Trainables.Troops.Concat(Trainables.Spells),
            id => ResearchItemCard.Add(itemGrid, id).Init(this, mLab.level)
        );
        // This has to follow ShowPage, which turns the idle card on whatever the laboratory is
        // doing.
        normalRoot.SetActive(!mLab.isResearch);
        isResearchRoot.SetActive(mLab.isResearch);
        // Null differs from any number of seconds, so the Update below is sure to write the time
        // and price.
        _shownSeconds = null;
        if (!mLab.isResearch)
            return;
        QVObjectID id = mLab.researchID;
        // The level named is the one being researched: a unit at level 3 shows 4.
        whatInResearch.Text = string.Format(
            L.ITT_ResearchInfo,
            WyxUIUtility.ConvertToObjectName(id),
            Trainables.LevelOf(id) + 1
        );
        isResearchIcon.SpriteName = UnitKit.IconOf(id);
        Update();
    }

    protected override void Update()
    {
        if (!isResearchRoot.ActiveSelf || !mLab.Alive())
            return;
        if (!mLab.isResearch)
        {
            // OnReturnClick hides the busy card, so this happens once for each research that ends.
            // It calls Update only while a research runs, so the two do not call each other
            // endlessly.
            OnReturnClick();
        }
        else if (mLab.researchLeftTime != _shownSeconds)
        {
            // The texts are rewritten only when the number of seconds changes, not on each frame.
            _shownSeconds = mLab.researchLeftTime;
            totalTimeValue.Set("clock", QVUtility.ConvertToString(mLab.researchLeftTime));
            genNeed.Set(Resource.RESOURCE_Diamond, QVUtility.ConvertTimeToGem(mLab.researchLeftTime));
        }
    }

    private static new void Clear() => _instance = null;

    // The buttons are still there while the window zooms away, and a second click must not pay again.
    private void CloseAnd(Action<VZBuildSceneManager> work)
    {
        if (!IsOpenedUI(this))
            return;
        // Closing comes before the work, so the check above turns a second click away. If the
        // active scene is not the village, the window closes and nothing else happens.
        CloseUI();
        if (VZSceneManager.Active is VZBuildSceneManager village)
            work(village);
    }

    private void ShowPage(bool comparison)
    {
        itemGrid.Object.SetActive(!comparison);
        normalRoot.SetActive(!comparison);
        infoRoot.Object.SetActive(comparison);
        _frame.Back.Object.SetActive(comparison);
    }
}
