/*
 * Checks the conversions between grid index, map cell and world position, the walk over cells
 * along a line, and the packing of a class into a uid. Most cases go there and back, or compare
 * with positions worked out by hand.
 */
namespace Vantor.Tests.Core;

public class GeometryTests
{
    [Theory]
    [InlineData(ObjectType.OT_Building, 44)]
    [InlineData(ObjectType.OT_Avatar, 132)]
    public void EveryCellCentreLiesInItsCell(ObjectType kind, int width)
    {
        // Covers the whole grid; the avatar grid has three cells to each building cell along an
        // axis.
        for (int index = 0; index < width * width; index++)
        {
            MapPos cell = QVUtility.OneDimenToTwoDimen(index, kind);
            Assert.Equal(cell, QVUtility.WorldPosToMapPos(QVUtility.MapPosToWorldPos(cell, kind), kind));
            Assert.Equal(cell, QVUtility.WorldPosToMapPos(QVUtility.OneDimenToWorldPos(index, kind), kind));
        }
    }

    [Fact]
    public void RowZeroIsTheFarEdge()
    {
        Assert.Equal(new Vector3(-21.5f, 0, 21.5f), QVUtility.MapPosToWorldPos(default, ObjectType.OT_Building));
        // The middle of a 3 by 3 rectangle at (1, 2) is cell (2, 3): x is -21.5 + 2, and z is 21.5
        // - 3, since z falls as rows rise.
        Assert.Equal(new Vector3(-19.5f, 0, 18.5f), QVUtility.LeftTopToBuildingPos(new MapRect(1, 2, 3, 3)));
    }

    [Theory]
    [InlineData(0, 0, "00")]
    [InlineData(3, 0, "00 10 20 30")]
    [InlineData(2, 2, "00 10 01 11 21 12 22")]
    [InlineData(1, 3, "00 01 11 12 13")]
    [InlineData(-4, 1, "00 -10 -20 -21 -31 -41")]
    public void TheLineWalkListsEveryTouchedCell(int x, int y, string expected)
    {
        var walk = new QVUtility.Bresenham_SuperCover_Iterator();
        var cells = new List<string>();
        // Next must succeed before Current is read. Where the line passes exactly through a
        // corner, both side cells are listed too, as 10 and 01 before 11.
        for (walk.Init(default, new MapPos(x, y)); walk.Next(); )
            cells.Add($"{walk.Current.x}{walk.Current.y}");
        Assert.Equal(expected, string.Join(' ', cells));
    }

    [Theory]
    [InlineData(UIDClass.None, 150000)]
    [InlineData(UIDClass.Army, 5)]
    public void AUidSplitsIntoItsClassAndPlainId(UIDClass uidClass, int plain)
    {
        int uid = QVUtility.CreateClassifiedUID(uidClass, plain);
        // GetUIDClass strips the class from uid through the ref, so the second element, evaluated
        // later, is the plain id.
        Assert.Equal((uidClass, plain), (QVUtility.GetUIDClass(ref uid), uid));
    }
}
