/*
 * Checks how mouse, finger and wheel input turns into hover, press, click, drag, drop and
 * scrolling. Listen writes a target's events to _heard, and tests compare that log or the places
 * objects end up in. List builds a scrolling column of such listening cards. Expected positions
 * follow from cards 100 high in a view 300 high, so a column can scroll by its height less 300.
 */
namespace Vantor.Widgets.Tests;

public class PointerTests : WidgetTest
{
    /// <summary>
    /// The test runner makes a new instance for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void AClickIsHeardInOrderAndHiddenFromTheWorld()
    {
        Listen(Square(Root).Object);
        Driver.Click(At(0, 0));
        Assert.True(UIPointer.IsOverUI);
        // The second click hits nothing, which ends the hover and takes the selection away; hence
        // the last two entries.
        Driver.Click(At(300, 0));
        Assert.False(UIPointer.IsOverUI);
        Assert.Equal(
            "hover True, press True, press False, select True, click, hover False, select False",
            string.Join(", ", _heard)
        );
    }

    /// <summary>
    /// While the button is held, the place where the press began decides whether the interface has
    /// the pointer. Hence IsOverUI is read before the release, and letting go elsewhere is no
    /// click.
    /// </summary>
    [Theory]
    [InlineData(0, 300, true)]
    [InlineData(300, 0, false)]
    public void APressBelongsToWhereItBegan(float from, float to, bool toInterface)
    {
        Listen(Square(Root).Object);
        Driver.Press(At(from, 0));
        Driver.MoveMouse(At(to, 0));
        Assert.Equal(toInterface, UIPointer.IsOverUI);
        Driver.Release();
        Assert.DoesNotContain("click", _heard);
    }

    [Fact]
    public void AFingerClicksAndADisabledCameraHearsNothing()
    {
        Listen(Square(Root).Object);
        foreach (var enabled in (bool[])[true, false])
        {
            // The same tap is made with the camera on and then off, so a single click in the log
            // is the first one.
            Root.Get<WidgetCamera>()!.Enabled = enabled;
            Driver.Post(new InputEvent(InputKind.Touch, At(0, 0), Phase: TouchPhase.Began));
            Driver.Post(new InputEvent(InputKind.Touch, At(0, 0), Phase: TouchPhase.Ended));
        }
        Assert.Single(_heard, "click");
    }

    [Fact]
    public void AListFollowsADragCoastsAndStopsAtItsEnd()
    {
        var list = List(cards: 10);
        // The pointer moves 200 up and the list may already coast a little by the release, hence
        // 200 to 260.
        Driver.Drag(At(0, -100), At(0, 100), frames: 10);
        var released = list.Object.LocalPosition.Y;
        Assert.InRange(released, 200, 260);
        Driver.Run(3);
        Assert.InRange(list.Object.LocalPosition.Y, released + 100, 700);
        Assert.DoesNotContain("click", _heard);

        // At x = 120 the pointer is beside the cards, which end at 50, but within the view, which
        // ends at 150, so the list itself takes the wheel. Ten cards are 1000 high, which makes
        // 700 the end.
        Driver.Scroll(At(120, 0), -50);
        Driver.Run(1);
        Assert.Equal(700, list.Object.LocalPosition.Y, 0.5);
        // The clip moves against the list, so the visible window stays still on the screen.
        Assert.Equal(0, list.Object.LocalPosition.Y + list.Panel!.Clip.Y, 0.01);

        list.ResetPosition();
        // Pulls 200 past the top. The list gives way by less than that and springs back to 0 once
        // released.
        Driver.Drag(At(120, 100), At(120, -100));
        Assert.InRange(list.Object.LocalPosition.Y, -120, -10);
        Driver.Run(1);
        Assert.Equal(0, list.Object.LocalPosition.Y, 0.5);
        Assert.False(list.IsMoving);

        // Card 5 starts at 100 - 500 = -400, so centring moves the list by 400, within its range,
        // and does so without waiting for a frame.
        var card = list.Object.GetChild(5);
        list.CenterOn(card);
        Assert.Equal(0, card.Position.Y, 0.01);
    }

    [Fact]
    public void CardsDragTheirListUnderAClipThatStaysStill()
    {
        var view = Root.AddChild("View").Add<Panel>(panel => panel.Clip = new(0, 0, 300, 300));
        var cards = view.Object.AddChild("Cards");
        // Six cards reach from 150 down to -450, so the end is at 600 - 300 = 300, short of the
        // 400 dragged.
        for (var i = 0; i < 6; i++)
            Square(cards, 0, 100 - 100 * i).Object.Add<DragObject>().Target = cards;
        Driver.Step();

        Driver.Drag(At(0, -100), At(0, 300), frames: 10);
        Driver.Run(3);
        Assert.Equal(300, cards.LocalPosition.Y, 0.5);
        Assert.Equal(default, view.Object.LocalPosition);
    }

    [Fact]
    public void AListThatFitsStaysPut()
    {
        var list = List(cards: 2);
        Driver.Drag(At(0, 100), At(0, 0));
        Driver.Run(1);
        Assert.Equal(Vector3.Zero, list.Object.LocalPosition);

        // Centring the first card would need a move of -100, but a list with nothing to scroll
        // must not move.
        list.CenterOn(list.Object.GetChild(0));
        Assert.Equal(Vector3.Zero, list.Object.LocalPosition);
    }

    [Fact]
    public void AnItemIsCarriedOutOfAListAndDropped()
    {
        var list = List(cards: 10);
        // Card 1 sits at y = 0, so a return to its old place means a position of zero.
        var item = list.Object.GetChild(1);
        item.Add<DragItem>().CarryLayer = Root;
        SceneObject? dropped = null;
        Listener.On(Square(Root, 300, 100).Object).Drop = (_, dragged) => dropped = dragged;

        Driver.Drag(At(0, 0), At(300, 100));
        Assert.Same(item, dropped);
        // A drop only reports the item; it goes back to its parent, at the same index.
        Assert.Same(item, list.Object.GetChild(1));
        Assert.Equal(Vector3.Zero, item.Position);
    }

    [Fact]
    public void OnlyTheCardsInViewAreDrawnAndACardScrolledInIsDrawnAndClickedAtOnce()
    {
        var list = Root.AddChild("List");
        list.Add<Panel>().Clip = new(0, 0, 300, 300);
        var grid = list.AddChild("Grid").Add<Grid>(grid => (grid.CellSize, grid.MaxPerLine) = (new(120), 1));
        grid.Object.LocalPosition = new(0, 100, 0);
        var cards = Enumerable.Range(0, 10).Select(_ => Square(grid.Object)).ToArray();
        Listener.On(cards[6].Object).Click = _ => _heard.Add("card 6");
        var scroll = list.Add<ScrollPanel>();
        // Lets the grid lay out its cells before anything is drawn.
        Driver.Step();

        Draw();
        // Cells are 120 apart from y = 100. Card 2 at -140 reaches up to -90 and so crosses the
        // view's lower edge at -150; card 3 begins at -210, out of view.
        Assert.Equal([true, true, true, false, false], cards[..5].Select(card => card.FillCount > 0));

        // No frame passes between this and the draw, so being in view must be worked out anew when
        // drawing. Card 9 lies 360 below card 6 and stays undrawn.
        scroll.CenterOn(cards[6].Object);
        Draw();
        Assert.True(cards[6].FillCount > 0);
        Assert.Equal(0, cards[9].FillCount);
        Driver.Click(At(0, 0));
        Assert.Equal(["card 6"], _heard);
    }

    private ScrollPanel List(int cards)
    {
        var content = Root.AddChild("List");
        content.Add<Panel>().Clip = new(0, 0, 300, 300);
        // The first card's top is at 150, level with the view's, so a list position of 0 is the
        // upper end.
        for (var i = 0; i < cards; i++)
            Listen(Square(content, 0, 100 - i * 100).Object);
        return content.Add<ScrollPanel>();
    }

    private void Listen(SceneObject target)
    {
        var listener = Listener.On(target);
        listener.Hover = (_, over) => _heard.Add($"hover {over}");
        listener.Press = (_, pressed) => _heard.Add($"press {pressed}");
        listener.Select = (_, selected) => _heard.Add($"select {selected}");
        listener.Click = _ => _heard.Add("click");
    }
}
