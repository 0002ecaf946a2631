/*
 * Builds the chooser's object tree and fits it to the screen. Layout creates the window and its
 * frame, puts the campaign and multiplayer pages under one mode area, which the war maps replace,
 * and ties the corner button to closing. FitToScreen then hands the current width to both pages;
 * Init calls it on opening, and LateUpdate whenever the width has changed.
 */
namespace Vantor.Battle;

public sealed partial class BattleChooseUI
{
    /// <summary>
    /// Width kept for the multiplayer side. The campaign takes the rest, so its group sits half of
    /// this, 190, off centre.
    /// </summary>
    internal const float RaidWidth = 380;
    internal const float HeaderY = 284;

    [Template("UI/Prefab/BattleChooseUI")]
    private static void Layout(SceneObject root)
    {
        root.SetActive(false);
        root.Add<Panel>();
        var window = root.Add<BattleChooseUI>();
        var frame = root.Add<WindowFrame>();
        frame.Backdrop = root.AddBlocker("Backdrop", Theme.Edge);
        SceneObject modes = window.m_MultipAndSinglePlayRoot = root.AddGroup("MultipAndSinglePlayRoot");
        // Held by the mode area alone, so that a war map shown in its place lets the pictures go.
        modes.UseArt(ArtAreas.Campaign, ArtAreas.Title);
        window._campaign = new CampaignPage(
            root,
            modes.AddGroup("PanelSingleplay", RaidWidth / 2),
            window.OnClickDefence
        );
        window._multiplayer = new MultiplayerPage(window, modes.AddGroup("PanelMultiplayer"));
        window._wars = new WarMaps(window);
        SceneObject corner = root.AddAnchor("AnchorTR", Pivot.TopRight);
        frame.Close = corner.AddRoundButton("Close", "close", (-36, -36, 56, 58), window.OnCloseClick, Tint.Red);
        frame.Back = frame.Close;
    }

    internal static Picture AddPicture(SceneObject parent, string path, Vector2 size) =>
        parent.AddGroup("Picture").Add<Picture>(it => (it.Texture, it.Size) = (Resources.Load<Texture>(path), size));

    /// <summary>
    /// With a click action the pill also gets a plus button, and the label gives up 30 on the right
    /// instead of 8 to clear it.
    /// </summary>
    internal static UILabelEx AddCounter(SceneObject parent, string name, string icon, Box box, Action? clicked = null)
    {
        SceneObject pill = parent.AddCard(name, box, "pill", clicked);
        pill.AddIcon("Icon", icon, (box.Local.MinX + 4, 1, 48, 48));
        if (clicked != null)
            pill.AddRoundButton("More", "plus", (box.Local.MaxX - 10, 0, 38, 40), clicked, Tint.Green);
        return pill.AddText("Label", "", box.Local.Trim(left: 30, right: clicked == null ? 8 : 30), Theme.Number);
    }

    private void FitToScreen()
    {
        // Remembered first, since LateUpdate compares it with the screen and refits on a
        // difference.
        _fittedWidth = UIScreen.Width;
        _multiplayer.FitTo(_fittedWidth);
        _campaign.FitTo(_fittedWidth);
    }
}
