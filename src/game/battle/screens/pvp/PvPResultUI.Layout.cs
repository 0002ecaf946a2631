/*
 * Builds the result screen of a hero fight from its template and fills the fields that
 * BaseResultUI animates, greys or hides. The groups for points and troops start hidden, and
 * AfterInit shows the points. AddStar makes each star as a pair of pictures, of which only the won
 * one is handed on.
 */
namespace Vantor.Battle;

public sealed partial class PvPResultUI
{
    private static readonly Box Plate = (0, -30, 560, 330);

    [Template("UI/Prefab/PvPResultUIRoot")]
    private static void Layout(SceneObject root)
    {
        var screen = AddScreen<PvPResultUI>(root, ArtAreas.Arena);
        ArenaHallPicture.AddHall(root).Color = Color.White.WithAlpha(0.55f);
        root.AddImage("Frame", "arena-frame", (0, 0, 980, 620)).Object.Add<ReplaceAttackBackground>();
        Image rays = AddPlate(root, Plate);
        // Stars land in array order, so this one runs from left to right.
        screen.m_ArrSprStar = [AddStar(root, -1), AddStar(root, 0), AddStar(root, 1)];
        screen.m_LblResultText = root.AddRibbon("Verdict", "", 0, 138, 400);
        screen.m_LblResultText.FontSize = 34;
        // The ribbon's pictures turn grey on a defeat, so they are gathered once the ribbon
        // exists.
        screen.m_WinWidgets = [.. screen.m_LblResultText.Object.Parent!.GetAllInChildren<Image>(includeInactive: true)];
        screen.m_WinObjects = [rays.Object];
        screen.m_LblOverallDamageText = root.AddText("Remaining", "", (0, 70, 500, 34), Theme.Heading);
        // One label under two names: AnimUpdate writes the remaining percentage through this one.
        screen.m_LblScoreNum = screen.m_LblOverallDamageText;
        SceneObject points = screen.m_NormalResultElements = root.AddGroup("Normal");
        points.SetActive(false);
        SceneObject card = points.AddCard("Score", (0, -20, 260, 80), "card");
        card.AddIcon("Icon", "trophy", (-86, 0, 56, 56));
        screen.m_LblNormalGotGold = card.AddText("Amount", "0", (30, 0, 170, 50), Theme.Number with { Size = 32 });
        screen.m_LblNormalGotFood = card.AddText("Unused", "", (0, 0, 1, 1), Theme.Tiny);
        screen.m_ResultRoot = root.AddGroup("Troops");
        screen.m_ResultRoot.SetActive(false);
        screen.m_DgpnlTroopsClipPanel = screen.m_ResultRoot.AddScrollArea("List", (0, -130, 10, 10), horizontal: true);
        screen.m_GridTroopsRoot = screen.m_DgpnlTroopsClipPanel.Object.AddGroup("Grid").Add<UICenterGrid>();
        screen.LayOutReturnHome(root, (0, -150, 280, 72));
    }

    private static Image AddStar(SceneObject root, int side)
    {
        float size = side == 0 ? 142 : 112;
        // The middle star is larger and higher. Side -1 gives Star1 at x -128, tilted by 14
        // degrees, and side 1 gives Star3, tilted the other way.
        SceneObject socket = root.AddGroup($"Star{side + 2}", side * 128, side == 0 ? 238 : 216);
        socket.LocalRotation = Rotations.Euler(0, 0, side * -14);
        // Stays visible when the won star is hidden, so a star not earned shows as an empty
        // socket.
        socket.AddIcon("Empty", "star-empty", (0, 0, size, size));
        return socket.AddIcon("Won", "star", (0, 0, size, size));
    }
}
