/*
 * Builds the result screen of an attack on a city and fills the fields that CityResultUI and its
 * base write to. Loot, troops and stamp start hidden: AfterInit shows the first two, and
 * OnAnimComplete shows the stamp if no defence is left. The screen sets up no stars, so only its
 * numbers and its bar are animated.
 */
namespace Vantor.Battle;

public sealed partial class CityResultUI
{
    private static readonly Box Plate = (0, -42, 572, 356);
    /// <summary>
    /// The row of loot cards; its width also sets that of the troop list.
    /// </summary>
    private static readonly Box Spoils = (0, 8, 516, 76);

    [Template("UI/Prefab/CityResultUIRoot")]
    private static void Layout(SceneObject root)
    {
        var screen = AddScreen<CityResultUI>(root);
        Image rays = AddPlate(root, Plate);
        screen._city = root.AddRibbon("City", "", 0, 138, 400);
        // On this screen the ribbon with the city's name turns grey on a defeat.
        screen.m_WinWidgets = [.. screen._city.Object.Parent!.GetAllInChildren<Image>(includeInactive: true)];
        screen.m_WinObjects = [rays.Object];

        screen.m_LblOverallDamageText = root.AddText("Damage", "", (0, 96, 500, 30), Theme.Heading);
        screen.HPBar = root.AddBar("Defence", (0, 64, 420, 26), Tint.Blue);

        SceneObject loot = screen.m_NormalResultElements = root.AddGroup("Normal");
        loot.SetActive(false);
        Box[] cards = Spoils.Columns(3);
        screen.m_LblNormalGotGold = AddSpoil(loot, "Gold", "gold", cards[0]);
        screen.m_LblNormalGotFood = AddSpoil(loot, "Food", "food", cards[1]);
        screen.m_LblNormalGotRed = AddSpoil(loot, "Crystals", "ruby", cards[2]);
        screen.m_LblNormalGotRed.Color = Theme.Bad;

        screen.LayOutTroops(screen.m_ResultRoot = root.AddGroup("Troops"), Spoils.Width);
        screen.m_ResultRoot.SetActive(false);

        // The stamp of a city taken, over the plate's upper edge and clear of the title below it; shown only when the
        // defence has run out.
        SceneObject stamp = root.AddGroup("Taken", 160, 224);
        stamp.LocalRotation = Rotations.Euler(0, 0, -12);
        // Sits on the group, so the plaque and its label scale together.
        screen._stamp = stamp.Add<CaptureStamp>();
        stamp.AddImage("Background", "plaque-red", (0, 0, 260, 66));
        // CityResultUI hides and shows the stamp through this label's parent, so the label must
        // stay directly under it.
        screen.m_LblResultText = stamp.AddText("Label", nameof(L.IRT_CITYTAKEN), (0, 2, 232, 44), Theme.Title);
        stamp.SetActive(false);

        screen.LayOutReturnHome(root, (0, -268, 280, 72));
    }
}
