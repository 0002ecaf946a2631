/*
 * Builds the museum window and fills the fields that MuseumUI works with. The body is split into a
 * main part, with tabs, shelf and page row, and a side column with the coin card, the item info
 * and the collectors button. AddCollectors lays the collectors list over the shelf, and m_Covered
 * links the two so that one is hidden while the other shows. The controls only call back into
 * MuseumUI and MuseumCollectorsButton, which hold the state.
 */
namespace Vantor.Items;

public sealed partial class MuseumUI
{
    const float SlotScale = 0.8f;
    const float SideWidth = 170;

    [Template("UI/Prefab/MuseumUI")]
    static void Layout(SceneObject root)
    {
        var window = root.Add<MuseumUI>();
        var frame = window.AddFrame(nameof(L.ITEM_MuseumTitle));
        window._title = frame.Title;
        var body = frame.Body;
        var side = body.Right(SideWidth);
        var main = body.Trim(right: SideWidth + Theme.Gap);

        // The tabs stand in the order of filterType, because a tab's index is cast to it and
        // ShowOwner finds the first caption by typeMy. A new tab needs the same place in both.
        window._filters = root.AddTabs(
            "Filters",
            main.Top(Theme.TabHeight),
            index => window.OnActivate(true, (filterType)index),
            ("My", nameof(L.ITEM_MuseumMy)),
            ("Equip", nameof(L.ITEM_MuseumEquip)),
            ("Use", nameof(L.ITEM_MuseumUse)),
            ("Other", nameof(L.ITEM_MuseumOther))
        );

        var shelf = main.Trim(top: Theme.TabHeight + Theme.Gap, bottom: 48);
        root.AddImage("Shelf", "inset", shelf);
        var clip = root.AddGroup("Panel", shelf);
        // The clip keeps a page that slides in or out from being drawn beyond the shelf.
        clip.Add<Panel>().Clip = new Vector4(0, 0, shelf.Width, shelf.Height);
        // The slots stand 100 apart from row to row, so the panel is shrunk to the shelf as a whole.
        float fit = MathF.Min(shelf.Width / 620, shelf.Height / 420);
        window.m_CP0 = clip.AddGroup("CP0", 10, 0);
        window.m_CP1 = clip.AddGroup("CP1", 10, 0);
        // Both panels need the same scale, since they swap roles after each slide. A shelf of 620
        // by 315 gives min(1, 0.75) = 0.75.
        window.m_CP0.LocalScale = window.m_CP1.LocalScale = new Vector3(fit, fit, 1);
        window.m_CP1.SetActive(false);

        var pages = main.Bottom(40);
        root.AddRoundButton("Prev", "previous", pages.Left(48), window.OnPrev);
        root.AddRoundButton("Next", "next", pages.Right(48), window.OnNext);
        window.m_Page = root.AddText("Page", "", pages.Inset(60, 4), Theme.Heading);

        var coins = root.AddCard("Coins", side.Top(130), "card");
        coins.AddText("Caption", nameof(L.ITEM_StarCoin), (0, 46, SideWidth - 16, 26), Theme.Small);
        window.m_StarIcon = UIUniItem.Create(coins);
        window.m_StarIcon.Object.LocalPosition = new Vector3(0, -6, 0);
        window.m_StarIcon.Object.LocalScale = new Vector3(0.7f, 0.7f, 1);
        // GetAllItem switches this card through the icon's parent, so the icon must stay a direct
        // child of it.
        coins.SetActive(false);

        var info = side.Trim(top: 140, bottom: 70);
        var card = root.AddCard("Info", info, "card");
        window.itemInfo = card.Add<MuseumInfo>();
        // Quality colours run as light as white, so the name is edged to read on the card.
        var name = Theme.Heading with
        {
            Outline = Theme.Edge,
        };
        window.itemInfo.m_ItemName = card.AddText("Name", "", info.Local.Inset(8).Top(30), name);
        window.itemInfo.m_desp = card.AddParagraph("Desc", "", info.Local.Inset(10).Trim(top: 36), Theme.Small);

        // This is the same box as the shelf's; change the two together, or the list no longer
        // covers it.
        var collectors = window.AddCollectors(root, main.Trim(top: Theme.TabHeight + Theme.Gap, bottom: 48));
        collectors.m_Covered = clip;
        var button = root.AddButton(
            "Collectors",
            nameof(L.ITEM_MuseumCollectors),
            side.Bottom(60),
            collectors.OnClick,
            Tint.Blue
        );
        collectors.AddBars(button.Object);
        // The chart stands at the left end of the button, so the caption takes the rest.
        const float ChartRoom = 52;
        // Narrowing the caption by 52 takes 26 from each end, and the shift of 26 brings its right
        // end back to where it was.
        button.Caption.Object.LocalPosition += new Vector3(ChartRoom / 2, 0, 0);
        button.Caption.FitBox -= new Vector2(ChartRoom, 0);
    }

    MuseumCollectorsButton AddCollectors(SceneObject root, Box list)
    {
        var button = root.AddGroup("CollectorsList").Add<MuseumCollectorsButton>();
        var background = button.m_Bg = root.AddCard("CollectorsList/Background", list, "panel");
        // With a list 400 high, the root below stands at 200 - 8 - 285 - 35 = -128. The first
        // card's centre at 285 then lies at 157 and its upper edge at 192, the top of the scroll
        // area.
        var scroll = background.AddScrollArea("Cards", list.Local.Inset(8), thumb: false);
        // A card is placed by its centre, so the first one hangs half a card below the list's top.
        button.m_ListRoot = scroll.Object.AddGroup(
            "Root",
            0,
            list.Height / 2 - 8 - MuseumCollectorsButton.Top - MuseumCollectorsButton.CardHeight / 2
        );
        background.SetActive(false);
        return button;
    }
}
