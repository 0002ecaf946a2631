/*
 * Checks when a GameArt area takes texture memory and when it gives it up: while open, once closed
 * under a budget, and when memory is short. Each test declares its own areas through Declare,
 * opens and closes them, moves the budget between the steps and reads TextureBytes to see who let
 * go. Budget, OpensAtOnce and MemoryIsShort are static, so every test shares them; the constructor
 * sets one and Dispose puts all three back.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art.Tests;

public sealed class ArtAreaTests : IDisposable
{
    private readonly Driver _driver = new(graphics: new NoDevice());
    /// <summary>
    /// Read when the test object is made, before a test moves the budget, so Dispose can restore
    /// the value it found.
    /// </summary>
    private readonly long _budget = GameArt.TextureBudget;

    public ArtAreaTests() => GameArt.OpensAtOnce = true;

    public void Dispose()
    {
        (GameArt.TextureBudget, GameArt.OpensAtOnce, GameArt.MemoryIsShort) = (_budget, false, false);
        _driver.Dispose();
    }

    [Fact]
    public void AnAreaHasPixelsWhileOpenAndLetsGoOfThemOnlyOnceClosedWhenMemoryIsShort()
    {
        var (map, hall) = (Declare("Map"), Declare("Hall"));
        var (picture, sprite) = (
            (Texture)map.ByPath["Map/Picture"],
            ((SpriteLibrary)map.ByPath["Map/Ball"]).Clips[0].Frames[0]
        );
        Assert.True(picture.IsEmpty);
        Assert.Null(sprite.Texture);

        map.Open();
        map.Deliver();
        Assert.True(map.IsReady);
        Assert.False(picture.IsEmpty);
        Assert.NotNull(sprite.Texture);
        long mapBytes = map.TextureBytes;
        Assert.True(mapBytes > 0);

        // Open, it stays whatever the budget; closed, it stays while there is room.
        GameArt.TextureBudget = 0;
        // With a budget of 0 the map is far over it, yet loading the hall takes nothing from the
        // map because the map is open.
        hall.Open();
        hall.Deliver();
        Assert.Equal(mapBytes, map.TextureBytes);
        GameArt.TextureBudget = long.MaxValue;
        map.Close();
        hall.Close();
        hall.Open();
        Assert.False(picture.IsEmpty);

        // The next area to load makes room by freeing the closed one, and what still holds it sees it come back.
        GameArt.TextureBudget = hall.TextureBytes + mapBytes - 1;
        // The budget is now one byte short of both areas together, so the two can't be held at
        // once. From here on, loading one while the other is closed has to free the closed one.
        hall.Close();
        GameArt.ReleaseClosed();
        Assert.Equal(0, hall.TextureBytes);
        map.Open();
        Assert.Equal(mapBytes, map.TextureBytes);
        map.Close();
        hall.Open();
        hall.Deliver();
        Assert.Equal(0, map.TextureBytes);
        Assert.True(picture.IsEmpty);
        Assert.Null(sprite.Texture);
        // The peak stays at the highest size reached although the area now holds 0 bytes.
        Assert.Equal(mapBytes, map.PeakBytes);

        map.Open();
        Assert.False(picture.IsEmpty);
        // The texture object is refilled rather than replaced, so a reference taken before the
        // release is still good.
        Assert.Same(picture, map.ByPath["Map/Picture"]);
        Assert.NotNull(sprite.Texture);
        // The map has been opened once since its last close: the first Close matches that opening,
        // the second matches none and throws.
        Assert.Throws<InvalidOperationException>(() =>
        {
            map.Close();
            map.Close();
        });
    }

    [Fact]
    public void AnAreaClosedBeyondTheBudgetLetsGoAtOnce()
    {
        var (map, hall) = (Declare("Map"), Declare("Hall"));
        map.Open();
        hall.Open();
        // One byte below what is in use now, so closing the hall leaves the total over budget and
        // the hall is emptied within Close itself.
        GameArt.TextureBudget = GameArt.TextureBytes - 1;
        hall.Close();
        Assert.Equal(0, hall.TextureBytes);
        GameArt.TextureBudget = long.MaxValue;
        map.Close();
        Assert.True(map.TextureBytes > 0);
    }

    [Fact]
    public void WhenMemoryIsShortAnAreaLetsGoAsSoonAsItIsClosed()
    {
        var (map, hall) = (Declare("Map"), Declare("Hall"));
        map.Open();
        hall.Open();
        hall.Close();
        // Setting the flag is enough to empty the hall, which was closed earlier; the map is open
        // and keeps its pixels until its own Close.
        GameArt.MemoryIsShort = true;
        Assert.Equal(0, hall.TextureBytes);
        Assert.True(map.TextureBytes > 0);
        map.Close();
        GameArt.MemoryIsShort = false;
        Assert.Equal(0, map.TextureBytes);
    }

    [Fact]
    public void AnAdoptedSheetGoesWithItsArea()
    {
        var chat = GameArt.Area("Chat" + Guid.NewGuid());
        var sheet = new Sheet();
        chat.Adopt(sheet);
        chat.Open();
        Assert.True(chat.IsReady);
        Assert.Equal(sheet.TextureBytes, chat.TextureBytes);
        chat.Close();
        GameArt.ReleaseClosed();
        Assert.True(sheet.Released);
    }

    /// <summary>
    /// The Guid keeps names apart in the static registry, while paths inside the area stay plain,
    /// such as "Map/Picture".
    /// </summary>
    private static ArtArea Declare(string name)
    {
        var catalog = new Catalog();
        catalog.Texture($"{name}/Picture", Art.Sheet.Alone, 64, 32, Frame.Painted(() => Picture.Paint(64, 32, Blue)));
        catalog.Sprites($"{name}/Ball").Stills("", 1, (m, _) => m.Ball(Red, 0, 1, 0, 0.4));
        return GameArt.Declare(name + Guid.NewGuid(), catalog.Families);

        static Vector4 Blue(float u, float v) => new(0.2f, 0.4f, 0.9f, 1);
    }

    private sealed class Sheet : IAreaSheet
    {
        public bool Released { get; private set; }
        public long TextureBytes => Released ? 0 : 1000;

        public void Release() => Released = true;
    }
}
