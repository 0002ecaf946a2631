namespace Vantor.Items;

/// <summary>A tab of the forge: a page of the bag, whose pieces are dragged onto the tab's own parts beside it.</summary>
public abstract class ForgeTab : Component
{
    public UIBlacksmithshopCreator forge = null!;

    /// <summary>The page's empty cells, under its pieces.</summary>
    public SceneObject rootCells = null!;
    public SceneObject rootItems = null!;

    /// <summary>Where a dragged piece is drawn, above every part of the window.</summary>
    public SceneObject rootDrag = null!;
    protected UIItemEnums.EnumSk mStatus;

    public UIItemEnums.EnumSk Status => mStatus;

    protected UIPageNavigator pageNavigator => forge.pageNavigator;

    // A page is rebuilt when asked and then filled a piece a frame, so that a full page does not stall one frame.
    protected override void Update()
    {
        if (mStatus == UIItemEnums.EnumSk.Init)
            Rebuild();
        else if (mStatus == UIItemEnums.EnumSk.Loading)
            LoadOne();
    }

    /// <summary>Gathers the page's pieces and clears the old views; it sets Loading when the views may come.</summary>
    protected abstract void Rebuild();

    /// <summary>Adds the next view, or sets Ready when the page is full or the pieces have run out.</summary>
    protected abstract void LoadOne();

    /// <summary>The index of the page's next piece, or -1, and Ready, once the page is full or the pieces have run out.</summary>
    protected int NextOnPage(int page, int loaded, int perPage, int count)
    {
        int at = loaded + perPage * page;
        if (loaded < perPage && at < count)
            return at;
        mStatus = UIItemEnums.EnumSk.Ready;
        return -1;
    }
}
