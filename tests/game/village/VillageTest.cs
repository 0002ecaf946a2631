/*
 * Gives village tests a running game and short ways to reach its state. Game is started as the
 * test object is built and ended in Dispose, and xUnit builds a new object for each test case, so
 * cases do not share a session.
 */
namespace Vantor.Tests.Village;

/// <summary>A new player in the village, on a real server.</summary>
public abstract class VillageTest : IDisposable
{
    protected GameSession Game { get; } = GameSession.Start();

    protected VZBuildSceneManager Home => Game.Home;
    protected static MePlayerData Me => VZPlayerManager.Me;
    protected static BuildUI Hud => VZGameManager.instance.buildUI;
    /// <summary>
    /// Joined into one string, so Assert.Contains finds a message as part of the text.
    /// </summary>
    protected static string Tips => string.Join('\n', QVGlobal.instance.popupTips.Lines);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static MapPos CellOf(QVBuilding building) => building.BuildingRect.leftTop;

    protected static QVBuilding? At(int x, int y) => VZMapManager.instance.BuildingAt(new MapPos(x, y));

    protected static void Discount(DiscountEventType type, QVObjectID target, int kind, int value) =>
        VZPlayerManager.instance.eventDataList = [
            new()
            {
                eventType = type,
                targetID = target,
                discountType = kind,
                discountValue = value,
                endTime = int.MaxValue,
            },
        ];

    protected void ClickCell(int x, int y) => Game.Click(GameSession.CellPoint(new MapPos(x, y)));

    /// <summary>
    /// ChangeResource takes a difference: with 500 in hand, SetGold(1234) adds 734 and SetGold(0)
    /// takes 500 away.
    /// </summary>
    protected void SetGold(int gold) =>
        Home.ChangeResource(Resource.RESOURCE_Gold, gold - Me.GetGold(), ChangeReason.Bought);

    /// <summary>Where a control's collider, or a label's letters, lie in the window.</summary>
    internal static Extent PixelsOf(SceneObject item)
    {
        Camera camera = Camera.ForLayer(item.GetInParents<Panel>()!.Root.Object.Layer)!;
        // A collider wins over a label, and an item with neither throws. The rectangle is then
        // carried to world space and its two corners to pixels.
        Extent face = item.Get<BoxCollider>() is { } box
            ? Extent.Around(box.Center.XY(), box.Size.XY())
            : item.Get<Label>()!.LocalBounds;
        Extent world = face.Transform(item.Matrix);
        return Extent.Between(
            camera.WorldToScreen(new(world.Min, 0)).XY(),
            camera.WorldToScreen(new(world.Max, 0)).XY()
        );
    }
}
