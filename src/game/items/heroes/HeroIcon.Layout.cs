/*
 * Builds the scene objects of a hero card and stores them in the fields that the class's other
 * half works with. One turning group holds two faces: the front with portrait, labels and buttons,
 * the back with the intro text and four gauges. Layout gives the flip component that group and
 * both faces, and wires clicks to the card's handlers. Most labels start empty, and several parts
 * share a place, so Init has to run afterwards to fill the texts and choose what shows.
 */
namespace Vantor.Items;

public sealed partial class HeroIcon
{
    /// <summary>
    /// SetMask multiplies by this height too, so a full veil stays exactly as tall as the portrait
    /// box.
    /// </summary>
    const float IconHeight = 118;
    static readonly Box IconBox = new(0, 22, 150, IconHeight);

    // The info and bag buttons in the top corners, standing this far out over the card's sides.
    const float CornerButton = 40;
    const float CornerButtonOut = 2;

    /// <summary>How far in from each side the name keeps: clear of the corner buttons while they show.</summary>
    static float NameInset(bool cornerButtons) => cornerButtons ? CornerButton - CornerButtonOut + 4 : 10;

    [Template("UI/Prefab/HeroIcon")]
    static void Layout(SceneObject root)
    {
        var card = root.Add<HeroIcon>();
        var box = new Box(0, 0, Width, Height);
        // The click area belongs to the root and not to a face, so Press hears clicks on either
        // side and tells them apart by isInfo.
        root.OnClick(box.Size, card.Press);
        var turn = root.AddGroup("Flip");
        card.flip = root.Add<ShopItemCardAnimation>();
        card.flip.m_RootTransform = turn;

        var front = card.context = turn.AddGroup("Front");
        card.flip.m_ItemContentRoot = front;
        card.lockedBg = front.AddImage("LockedBg", "tile-gray", box);
        card.unlockedBg = front.AddImage("UnlockedBg", "slot-white", box);
        card.iconPart = front.AddGroup("IconPart");
        card.icon = card.iconPart.AddIcon("Icon", "", IconBox);
        // One unit high, so SetMask can write the wanted height straight into the Y scale: a scale
        // of 59 covers half of the 118.
        card.mask = card.iconPart.AddImage("Mask", "white", IconBox.Bottom(1), Color.Black.WithAlpha(0.45f));
        card.lblTime = card.iconPart.AddText("Time", "", IconBox.Bottom(26), Theme.Light);
        // Starts with the narrow room, 40 - 2 + 4 = 42 off each side. Init then sets the fitting
        // width to 172 - 84 = 88, or to 172 - 20 = 152 when the info button is hidden.
        card.lblName = front.AddText("Name", "", box.Top(30).Move(0, -6).Inset(NameInset(true), 0), Theme.Light);
        // Below the info button, which stands in the same corner.
        card.lblLevel = front.AddText(
            "Level",
            "",
            box.Place(60, 26, Pivot.TopLeft).Move(8, -42),
            Theme.Number,
            Pivot.Left
        );
        // The stars stand where the two soul lines stand. They don't collide because Init shows
        // stars on a hired card and a soul line on a locked one.
        card.heroStarPart = front.AddStars("Stars", box.Place(110, 22, Pivot.Bottom).Move(0, 60), 5);
        var lines = box.Place(160, 26, Pivot.Bottom).Move(0, 60);
        // Two lines inside the frame, rather than one squeezed against it.
        card.lblLevelRequire = front.AddParagraph(
            "Require",
            "",
            box.Place(136, 38, Pivot.Bottom).Move(0, 54),
            Theme.Tiny with
            {
                Color = Theme.Lacking,
            },
            Pivot.Center
        );
        card.lblLevelRequireOk = front.AddText("Ready", nameof(L.HM_ReadyToLock), lines, Theme.Number);
        card.bagButton = front.AddRoundButton(
            "Bag",
            "bag",
            box.Place(CornerButton, 42, Pivot.TopRight).Move(CornerButtonOut, 2),
            card.GoToSub,
            Tint.Blue
        );
        card.infoButton = front.AddRoundButton(
            "Info",
            "info",
            box.Place(CornerButton, 42, Pivot.TopLeft).Move(-CornerButtonOut, 2),
            card.OnClickInfo,
            Tint.Teal
        );

        var buttons = box.Place(164, 46, Pivot.Bottom).Move(0, 6).Columns(2, 4);
        // Attack and UnAttack share the first column, Defence and UnDefence the second.
        // ChangeStatus shows one of each pair, so a new button here must join that switch and
        // SetButtons.
        card.goFight = front.AddButton("Attack", nameof(L.HM_JoinAttack), buttons[0], card.OnClickAttack, Tint.Red);
        card.goUnFight = front.AddButton(
            "UnAttack",
            nameof(L.HM_JoinUnAttack),
            buttons[0],
            card.OnClickUnAttack,
            Tint.Orange
        );
        card.goDefence = front.AddButton(
            "Defence",
            nameof(L.HM_JoinDefence),
            buttons[1],
            card.OnClickDefence,
            Tint.Blue
        );
        card.goUnDefence = front.AddButton(
            "UnDefence",
            nameof(L.HM_JoinUnDefence),
            buttons[1],
            card.OnClickUnDefence,
            Tint.Orange
        );
        // Two buttons share the card's width: their captions may run over the rims rather than shrink past reading.
        foreach (var button in new[] { card.goFight, card.goUnFight, card.goDefence, card.goUnDefence })
            button.Caption.FitBox = button.Caption.FitBox with { X = buttons[0].Width - 8 };

        // Drawn upside down, so that it reads upright once the card has turned over.
        var back = card.info = turn.AddGroup("Intro");
        back.LocalScale = new Vector3(1, -1, 1);
        card.flip.m_ItemIntroRoot = back;
        back.AddImage("Background", "card", box);
        card.heorInfo = back.AddParagraph("Text", "", box.Inset(10, 10).Top(104), Theme.Body with { Size = 15 });
        var bars = box.Inset(12, 8).Bottom(112).Rows(4, 4);
        card.attackBar = Gauge(back, "Attack", nameof(L.HM_JoinAttack), bars[0]);
        card.defenceBar = Gauge(back, "Defence", nameof(L.HM_JoinDefence), bars[1]);
        card.skillBar = Gauge(back, "Skill", nameof(L.HM_Skill), bars[2]);
        card.dexBar = Gauge(back, "Dex", nameof(L.HM_Miss), bars[3]);
    }

    /// <summary>
    /// The caption takes the left 58 units and the bar begins at 62, which leaves 4 between them.
    /// The bar gets its value in Init.
    /// </summary>
    static ProgressBar Gauge(SceneObject parent, string name, string caption, Box box)
    {
        parent.AddText(name + "Caption", caption, box.Left(58), Theme.Small, Pivot.Left);
        return parent.AddBar(name, box.Trim(left: 62), Tint.Orange);
    }
}
