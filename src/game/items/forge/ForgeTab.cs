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
}
