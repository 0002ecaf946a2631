namespace Vantor.UI;

public static partial class UIKit
{
    const float ColumnWidth = 48;
    const float EntablatureHeight = 56;
    const float PlinthHeight = 22;

    /// <summary>
    /// Makes the window a temple front on a dimmed screen, with a title and a close button. Call it first, then lay
    /// the content out in the frame's <see cref="WindowFrame.Body"/>, which is 100 narrower and 96 lower.
    /// </summary>
    public static WindowFrame AddFrame(
        this Component window,
        string title,
        float width = Theme.FullWidth,
        float height = Theme.FullHeight
    )
    {
        var root = window.Object;
        var outer = new Box(0, -4, width, height);
        root.GetOrAdd<Panel>();
        var frame = root.Add<WindowFrame>();
        frame.Body = outer.Trim(50, 66, 50, 30);
        frame.Backdrop = root.AddBlocker("Backdrop", Theme.Dim);

        var parts = root.AddGroup("Frame");
        var top = outer.Top(EntablatureHeight);
        var between = outer.Trim(4, EntablatureHeight - 3, 4, PlinthHeight - 3);
        parts.AddImage("Shadow", "shadow", outer.Inset(-20).Move(0, -8), Color.White.WithAlpha(0.7f));
        parts.AddImage("Parchment", "parchment", between.Inset(22, -2)).Object.Add<BoxCollider>();
        parts.AddImage("ColumnLeft", "column", between.Left(ColumnWidth));
        parts.AddImage("ColumnRight", "column", between.Right(ColumnWidth));
        parts.AddImage("Plinth", "plinth", outer.Bottom(PlinthHeight));
        var entablature = parts.AddImage("Entablature", "entablature", top);
        parts.AddImage("Frieze", "meander", top.Place(MathF.Floor((width - 20) / 24) * 24, 20).Move(0, -1)).Mode =
            ImageMode.Tiled;
        frame.Title = parts.AddRibbon(
            "Title",
            title,
            0,
            top.Y + 1,
            Math.Clamp(width * 0.58f, 280, 460),
            laurels: false
        );
        frame.TitleBarParts = [entablature, frame.Title.Object.Parent!.FindChild("Background")!.Get<Image>()!];
        frame.Close = parts.AddRoundButton("Close", "close", (top.MaxX - 32, top.Y, 56, 58), null, Tint.Red);
        if (window is WyxUIBase closable)
            frame.Close.Clicked = closable.CloseUI;
        frame.Back = parts.AddRoundButton("Back", "back", (top.MinX + 32, top.Y, 56, 58), null, Tint.Orange);
        frame.Back.Object.SetActive(false);
        return frame;
    }

    /// <summary>
    /// A list or grid that scrolls inside the box. Cells include the gap between them; as many stand side by side as
    /// fit. <paramref name="name"/> is the object that scrolls and <paramref name="gridName"/> its child that holds the cells.
    /// </summary>
    public static ScrollList AddList(
        this SceneObject parent,
        string name,
        Box box,
        Vector2 cell,
        bool horizontal = false,
        string gridName = "Grid"
    )
    {
        var scroll = parent.AddScrollArea(name, box, horizontal);
        int lanes = Math.Max(1, (int)(horizontal ? box.Height / cell.Y : box.Width / cell.X));
        var first = horizontal
            ? box.Local.Place(cell.X, cell.Y * lanes, Pivot.Left)
            : box.Local.Place(cell.X * lanes, cell.Y, Pivot.Top);
        var list = scroll.Object.Add<ScrollList>();
        list.Scroll = scroll;
        list.Grid = scroll.Object.AddGroup(gridName, first.Place(cell.X, cell.Y, Pivot.TopLeft)).Add<Grid>();
        (list.Grid.CellSize, list.Grid.MaxPerLine, list.Grid.Vertical) = (cell, lanes, horizontal);
        list.EmptyNote = scroll.Object.Parent!.AddParagraph(
            scroll.Object.Name + "Empty",
            "",
            box.Inset(20),
            Theme.Small with
            {
                Size = 22,
            },
            Pivot.Center
        );
        return list;
    }

    /// <summary>Clips and scrolls whatever is added to its object, in the box's <see cref="Box.Local"/>.</summary>
    public static ScrollPanel AddScrollArea(
        this SceneObject parent,
        string name,
        Box box,
        bool horizontal = false,
        bool thumb = true
    )
    {
        var area = parent.AddGroup(name, box);
        var axis = horizontal ? Vector2.UnitX : Vector2.UnitY;
        var panel = area.Add<Panel>();
        (panel.Clip, panel.Softness) = (new Vector4(0, 0, box.Width, box.Height), axis * 4);
        var scroll = area.Add<ScrollPanel>();
        (scroll.DragScale, scroll.Padding) = (axis, axis * 4);

        if (!thumb)
            return scroll;
        var track = horizontal ? box.Bottom(5).Move(0, -6) : box.Right(5).Move(5, 0);
        var image = area.Parent!.AddImage(area.Name + "Thumb", "rounded", track, Theme.FadedInk.WithAlpha(0));
        image.Object.Add<ScrollThumb>(marker => (marker.Scroll, marker.Track, marker.Image) = (scroll, track, image));
        return scroll;
    }
}
