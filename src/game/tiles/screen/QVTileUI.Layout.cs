/*
 * Builds the tile screen's object tree once as a template and later places the finished board in
 * the free space. Layout creates the widgets and stores them in the fields that the rest of
 * QVTileUI uses, leaving the tile, burst and result objects inactive until needed. FitBoard runs
 * after the tiles exist, and its shift is shared with the code that places slots and bursts.
 */
namespace Quorvane;

public sealed partial class QVTileUI
{
    static readonly Color Sea = new(0.13f, 0.3f, 0.37f, 1);
    /// <summary>
    /// Depth added to the result panel. It must exceed the 2000 that a tapped tile gains, or flying
    /// tiles would be drawn over the result.
    /// </summary>
    const int Front = 3000;

    [Template("UI/Prefab/" + TemplateName)]
    static void Layout(SceneObject root)
    {
        root.Add<Panel>();
        root.UseArt(ArtAreas.Tiles);
        var ui = root.Add<QVTileUI>();
        ui._window = root.Add<TileScreenWindow>();
        root.AddBlocker("Backdrop", Sea);
        AddBackdrop(root);

        var column = root.AddCard(
            "Slots",
            (REMSLOT_X, REMSLOT_Y_START + 3 * REMSLOT_Y_OFFSET, 88, 7 * 68 + 20),
            "panel-dark"
        );
        // Slot places are relative to the card, whose centre is at 202 - 3 * 68 = -2. Slot 0 is
        // 204 above that, at 202, which matches GetSlotPosition; change both together.
        for (int i = 0; i < SlotCount; i++)
            column.AddImage($"Slot{i}", Theme.Sprite("slot", Tint.Blue), (0, (3 - i) * -REMSLOT_Y_OFFSET, 66, 66));

        root.AddText("Title", nameof(L.TILE_TITLE), (40, 294, 260, 34), Theme.Title with { Size = 26 });
        ui.lblTime = AddCounter(root, "Time", "clock", (-270, 294, 150, 32));
        ui.lblScore = AddCounter(root, "Score", "star", (-110, 294, 130, 32));

        ui.m_CreateRoot = root.AddGroup("Tiles");
        ui.m_TileTemplate = AddTileTemplate(root);
        ui.m_EraseTemplate = root.AddGroup("EraseEffect");
        ui.m_EraseTemplate.Add<TileEraseEffect>();
        // Just below the result panel, yet above flying tiles of ordinary depth.
        ui.m_EraseTemplate.AddImage("Burst", "tiles-erase", (0, 0, 120, 120)).Depth = Front - 10;
        // PlayEraseEffectAt copies this object and activates the copy. Left active, the template
        // would play its own burst and destroy itself.
        ui.m_EraseTemplate.SetActive(false);

        var corner = root.AddAnchor("AnchorTR", Pivot.TopRight);
        corner.AddRoundButton("Close", "close", (-36, -36, 56, 58), ui.OnCloseClick, Tint.Red);
        BackAction.AddTo(root, ui.OnCloseClick);
        ui.resultUI = AddResult(root, ui);
    }

    // Below the counters, and right of the slots.
    const float BoardTop = 294 - 16 - Theme.Gap;
    /// <summary>
    /// The slot card is 88 wide, so its right edge is 44 from REMSLOT_X.
    /// </summary>
    const float BoardLeft = REMSLOT_X + 44 + Theme.Gap;

    /// <summary>
    /// How far FitBoard moved the tile group. GetSlotPosition subtracts it to turn a screen place
    /// into a group place; PlayEraseEffectAt adds it for the opposite.
    /// </summary>
    Vector2 _boardShift;

    /// <summary>
    /// Moves the board into the room that the counters, the slots and the screen's edges leave: centred from top to
    /// bottom, and across on the screen's middle as near as the slots allow, or centred in the room when it is wider.
    /// </summary>
    void FitBoard()
    {
        // With no tiles, the extremes below would keep their starting values and give a
        // meaningless shift.
        if (m_CreateRoot.ChildCount == 0)
            return;
        // Starts with the extremes reversed, so the first tile replaces both.
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var tile in m_CreateRoot.Children)
            (low, high) = (Vector2.Min(low, tile.LocalPosition.XY()), Vector2.Max(high, tile.LocalPosition.XY()));
        // A tile's body stands 33 either side of its place and from 39 below it to 33 above.
        (low, high) = (low - new Vector2(33, 39), high + new Vector2(33, 33));
        float right = UIScreen.Width / 2 - Theme.Gap,
            bottom = -UIScreen.Height / 2 + Theme.Gap;
        _boardShift = new(Fit(low.X, high.X, BoardLeft, right), Centre(low.Y, high.Y, bottom, BoardTop));
        m_CreateRoot.LocalPosition = new(_boardShift, 0);
    }

    /// <summary>
    /// Returns the shift, not the new place. For a board from -100 to 500 in room from -250 to 500,
    /// the middle asks for -200, but the left edge allows only -150, giving -250 to 350. The width
    /// test also keeps Clamp's lower bound from passing its upper one, which would throw.
    /// </summary>
    static float Fit(float low, float high, float from, float to) =>
        high - low > to - from ? Centre(low, high, from, to) : Math.Clamp(-(low + high) / 2, from - low, to - high);

    /// <summary>
    /// The shift that brings the two midpoints together: 0 to 100 in room from -200 to 200 gives
    /// -50.
    /// </summary>
    static float Centre(float low, float high, float from, float to) => (from + to - low - high) / 2;

    /// <summary>The mosaic floor of the tile area, wide enough for 21:9.</summary>
    internal static void AddBackdrop(SceneObject root) =>
        root.AddGroup("Floor")
            .Add<Picture>(it =>
                (it.Texture, it.Size) = (
                    Resources.Load<Texture>(TilesBackdrop.Path),
                    new Vector2(TilesBackdrop.Width, TilesBackdrop.Height)
                )
            );

    static UILabelEx AddCounter(SceneObject root, string name, string icon, Box box)
    {
        var pill = root.AddCard(name, box, "pill");
        pill.AddIcon("Icon", icon, (box.Local.MinX + 4, 1, 44, 44));
        // The left trim keeps the digits clear of the icon. The text stays empty until LateUpdate
        // first writes it.
        return pill.AddText("Label", "", box.Local.Trim(left: 30, right: 8), Theme.Number);
    }

    static QVTileImpl AddTileTemplate(SceneObject root)
    {
        var obj = root.AddGroup("TileTemplate");
        var tile = obj.Add<QVTileImpl>();
        // 72 high and centred at -3, the body reaches from -39 to 33; FitBoard's margins repeat
        // these figures.
        tile.m_Bg = obj.AddImage("Bg", "tiles-body", (0, -3, 66, 72));
        tile.m_Icon = obj.AddIcon("Icon", null, (0, 1, QVTileImpl.FaceSize, QVTileImpl.FaceSize));
        // No handler yet: each copy gets its own in QVTileImpl.Init.
        tile.m_Collider = obj.OnClick(new Vector2(62, 62), null);
        tile.m_Collider.HoverScale = 1;
        obj.SetActive(false);
        return tile;
    }

    static QVTileShowResult AddResult(SceneObject root, QVTileUI ui)
    {
        var group = root.AddGroup("Result");
        var result = group.Add<QVTileShowResult>();
        group.AddBlocker("Veil", new Color(0, 0, 0, 0.45f));
        var panel = group.AddCard("Panel", (0, 0, 420, 330), "panel");
        result.winObject = panel.AddGroup("Win");
        result.winObject.AddImage("Rays", "rays", (0, 150, 300, 300), Theme.Gold);
        result.winObject.AddIcon("Laurel", "tiles-win", (0, 150, 150, 110));
        result.lossObject = panel.AddGroup("Loss");
        result.lossObject.AddIcon("Broken", "tiles-loss", (0, 150, 130, 100));
        result.resultTips = panel.AddText("ResultTips", "", (0, 72, 360, 46), Theme.Title with { Size = 34 });
        panel.AddIcon("TimeIcon", "clock", (-110, 14, 40, 40));
        result.timeTips = panel.AddText("TimeTips", "", (10, 14, 180, 36), Theme.Heading, Pivot.Left);
        panel.AddIcon("ScoreIcon", "star", (-110, -40, 40, 40));
        result.scoreTis = panel.AddText("ScoreTips", "", (10, -40, 180, 36), Theme.Heading, Pivot.Left);
        panel.AddButton("Ok", nameof(L.DC_OK), (0, -115, 180, 58), ui.Close);
        // Must follow the last widget added to the group, since later ones would stay at their low
        // depth. One equal step keeps their order among themselves.
        foreach (var widget in group.GetAllInChildren<Widget>(includeInactive: true))
            widget.Depth += Front;
        group.SetActive(false);
        return result;
    }
}
