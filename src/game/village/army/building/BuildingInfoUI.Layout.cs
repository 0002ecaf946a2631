/*
 * Builds the window's controls and keeps the references that the rest of the class writes into.
 * Layout is the template method: it splits the frame into a top with picture and bars, a middle of
 * interchangeable pages and a foot. The texts start empty and are filled when a building is shown.
 * The static instance is looked up through GetWindow and dropped again by Forget.
 */
namespace Vantor.Village;

[AutoRecycle(nameof(Forget))]
public sealed partial class BuildingInfoUI
{
    private const string TemplateName = "BuildingInfoUIRoot";
    private const float PictureSize = 216;

    private UILabelEx m_Title = null!;
    private UILabelEx m_Intro = null!;
    private UILabelEx _fullIntro = null!;
    private UILabelEx m_ExTitle = null!;
    private UILabelEx _shortIntro = null!;
    private SceneObject m_BuildingIconRoot = null!;
    private UICenterGrid m_AttrDataParent = null!;
    private ScrollList _cards = null!;
    private SceneObject _attack = null!;
    private UILabelEx _damageType = null!;
    private UILabelEx _range = null!;
    private UILabelEx _targets = null!;
    private UILabelEx _favorite = null!;
    private SceneObject m_UpgradeRoot = null!;
    private PriceTag m_UpgradeTime = null!;
    private UILabelEx _requirement = null!;
    private ThemeButton _upgrade = null!;

    private static BuildingInfoUI? _instance;

    /// <summary>Null outside the game scene.</summary>
    public static BuildingInfoUI? instance => WyxUIUtility.GetWindow(ref _instance, TemplateName);

    [Template("UI/Prefab/" + TemplateName)]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<BuildingInfoUI>();
        WindowFrame frame = window.AddFrame("");
        window.m_Title = frame.Title;
        Box top = frame.Body.Top(244);
        Box foot = frame.Body.Bottom(80);

        // The picture gets a group of its own inside the showcase, so Begin can destroy the old
        // picture and leave the showcase standing.
        window.m_BuildingIconRoot = root.AddShowcase("Picture", top.Left(250), Tint.Green).AddGroup("Building");
        // Cells of 49 under bars 32 high leave 17 between one bar and the next.
        window.m_AttrDataParent = root.AddGroup("Bars", top.Right(BuildingInfoAttriBar.Size.Width + 10))
            .Add<UICenterGrid>(grid => (grid.arrangement, grid.cellHeight) = (UICenterGrid.Arrangement.Vertical, 49));
        Box middle = frame.Body.Trim(top: top.Height + 14);
        // The first box stops 12 above the foot; the second runs down almost to the bottom of the
        // body, over the foot's space.
        window.AddDetails(root.AddGroup("Details"), middle.Trim(bottom: foot.Height + 12), middle.Trim(bottom: 6));
        // This shares the foot with the upgrade controls. They never meet, because it is shown
        // only outside an upgrade and they only during one.
        window._shortIntro = root.AddParagraph("ShortIntro", "", foot.Inset(10, 0), align: Pivot.Center);

        SceneObject footer = window.m_UpgradeRoot = root.AddGroup("PanelAdv/UpgradeRoot");
        Box[] thirds = foot.Columns(3);
        window.m_UpgradeTime = footer.AddUpgradeTime(thirds[0]);
        window._upgrade = footer.AddPriceButton(
            "11-GO-BtnUpgrade",
            nameof(L.PM_UPGRADE),
            thirds[1],
            window.OnUpgradeClick
        );
        // This text is also the upgrade's gate: while it is not empty, OnUpgradeClick shows it as
        // a tip and buys nothing.
        window._requirement = footer.AddParagraph(
            "Requirement",
            "",
            thirds[2].Inset(8),
            Theme.Body with
            {
                Color = Theme.Bad,
            },
            Pivot.Center
        );
        root.SetActive(false);
    }

    /// <param name="tall">The room for a description alone, which has no footer to share it with.</param>
    private void AddDetails(SceneObject details, Box box, Box tall)
    {
        // Each page must be a direct child of the details group, since ShowDetails switches pages
        // by going through that group's children.
        m_Intro = AddIntro(details, "Intro", box);
        _fullIntro = AddIntro(details, "FullIntro", tall);

        // The shared "Cards/" path puts heading and strip under one parent, which ShowCards shows
        // as a single page.
        m_ExTitle = details.AddHeading("Cards/Heading", "", box.Top(34));
        _cards = details.AddCardStrip("Cards/Strip", box.Bottom(SoldierCard_Camp.Size.Y + 14), SoldierCard_Camp.Size.X);
        _cards.EmptyNote.SetText(nameof(L.IRT_NONE));

        _attack = details.AddCard("Attack", box, "inset");
        Box[] lines = box.Local.Inset(110, 12).Rows(4);
        _damageType = _attack.AddStat("DamageType", nameof(L.IBI_DAMAGETYPE), lines[0], "flame");
        _range = _attack.AddStat("Range", nameof(L.IBI_RANGE), lines[1], "range");
        _targets = _attack.AddStat("Targets", nameof(L.IBI_TARGETS), lines[2], "wing");
        _favorite = _attack.AddStat("Favorite", nameof(L.IBI_FAVORITETARGET), lines[3], "target");
    }

    /// <summary>
    /// Returns the label, not the card around it, so whoever wants to show the page passes the
    /// label's parent to ShowDetails.
    /// </summary>
    private static UILabelEx AddIntro(SceneObject details, string name, Box box) =>
        details
            .AddCard(name, box, "inset")
            .AddParagraph("Text", "", box.Local.Inset(30, 12), Theme.Body with { Size = 22 }, Pivot.Center);

    private static void Forget() => _instance = null;
}
