using static Vantor.Scene.QVObjectID;

namespace Vantor.Village;

// The strip of cards. The tray itself is the scene's; a card counts one kind and level of it, or stands for one post.
public sealed partial class FormEditModeUI
{
    private readonly List<FormEditCard> mFormCard = [];
    private ScrollList troopGrid = null!;
    private SceneObject _bottom = null!;
    private float _trayWidth;

    /// <summary>A building has gone back into the tray. Gives its card if that is new.</summary>
    public FormEditCard? AddUiItem(QVObjectID objectID, int level)
    {
        // Any change of the layout is unsaved work, a count that changes as much as a card that comes or goes, or
        // leaving would throw it away without the warning.
        isDirty = true;
        if (objectID != BID_RallyPoint && CardOf(objectID, level) is { } existing)
        {
            existing.AddNumber();
            return null;
        }
        FormEditCard card = AddCard(objectID, 1, level);
        troopGrid.Refresh(keepPosition: mFormCard.Count > 1);
        return card;
    }

    /// <summary>A building from the tray has been placed.</summary>
    public void RemoveUiItem(QVObjectID objectID, int level, QVObjectID heroID)
    {
        isDirty = true;
        bool isPost = objectID == BID_RallyPoint;
        if ((isPost ? mFormCard.Find(post => post.heroID == heroID) : CardOf(objectID, level)) is not { } card)
            return;
        if (!isPost && CountInTray(objectID, level) is > 0 and int left)
        {
            card.SetNumber(left);
            return;
        }
        mFormCard.Remove(card);
        card.Object.Destroy();
        troopGrid.Refresh(keepPosition: true);
    }

    public void ClearAllSelect() => mFormCard.ForEach(card => card.UnSelect());

    /// <summary>Hands the player the next building of a kind, if the tray has one.</summary>
    public void SelectAnotherBuilding(QVObjectID objectID, int level)
    {
        if (CountInTray(objectID, level) > 0)
            CardOf(objectID, level)?.OnClick();
    }

    public bool CheckAnotherWall(int level) => CountInTray(BID_Wall, level) > 0;

    private static int CountInTray(QVObjectID objectID, int level) =>
        Editor.mEditUnBuildingData.Count(record => record.objectID == objectID && record.level == level);

    private FormEditCard? CardOf(QVObjectID objectID, int level) =>
        mFormCard.Find(card => card.mObjectID == objectID && card.mLevel == level);

    private void FillTray()
    {
        ClearUiItem();
        foreach (var (kind, count) in Editor.mEditUnBuildingData.CountBy(record => (record.objectID, record.level)))
            AddCard(kind.objectID, count, kind.level);
        troopGrid.Refresh();
    }

    private FormEditCard AddCard(QVObjectID objectID, int number, int level)
    {
        var card = WyxUIUtility.CreateUI<FormEditCard>(null, troopGrid.Content);
        card.Init(objectID, number, level);
        // The strip is sorted by name.
        card.Object.Name = $"{objectID}{level:00}";
        mFormCard.Add(card);
        return card;
    }

    private void ClearUiItem()
    {
        mFormCard.Clear();
        troopGrid.Content.DestroyChildren();
        troopGrid.Refresh();
    }

    /// <summary>Stands each hero's post on the map, or gives it a card when the layout has no place for it.</summary>
    private void CreateEditRallyPoint()
    {
        foreach (HeroData hero in Me.heroDict.Values)
        {
            if (hero.defenceEditPos > 0)
                (Editor.OnCreate(RallyPoint.NewRecord(hero.defenceEditPos)) as RallyPoint)?.heroID = hero.objectID;
            else if (hero.slotIndex != 0)
                AddUiItem(BID_RallyPoint, 1)?.heroID = hero.objectID;
        }
    }
}
