/*
 * Lays out the donation dialog and connects its controls: each resource icon to its select method,
 * the slider to OnSliderChange and the button to OnDonate. The texts and marks that depend on the
 * player's holdings are set later by Init through _Select.
 */
namespace Vantor.Guild;

public sealed partial class EmpireShopDonate
{
    [Template("UI/Prefab/EmpireShopDonate")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<EmpireShopDonate>();
        Box body = window.AddFrame(nameof(L.IET_DonateNow), 520, 440).Body;
        window.m_Desc = root.AddParagraph("Desc", nameof(L.IET_DonateDesp), body.Top(50), Theme.Small, Pivot.Center);
        // Three columns without a gap make each choice 100 wide, the step by which _Select moves
        // the arrow.
        Box choices = body.Trim(top: 56).Top(96).Place(300, 96);
        // Gold, food, diamond: picks, icons and the indices used in Init and _Select share this
        // order, so a change has to reach them all.
        Action[] picks = [window.SelectGold, window.SelectFood, window.SelectGem];
        string[] icons = ["gold", "food", "diamond"];
        foreach (var (i, place) in choices.Columns(3, 0).Index())
        {
            var choice = root.AddGroup($"Choice{i}", place);
            choice.OnClick(place.Size, picks[i]);
            window.m_Selections[i] = new ResSelection
            {
                m_Icon = choice.AddIcon("Icon", icons[i], place.Local.Inset(14)),
                m_Check = choice.AddIcon("Check", "tick", place.Local.Right(30).Bottom(30)),
            };
        }
        window.m_SelectArrow = root.AddGroup("ArrowRow", 0, choices.MinY).AddIcon("Arrow", "arrow-up", (0, 0, 30, 30));
        Box slider = body.Trim(top: 170).Top(40);
        window.m_Slider = root.AddSlider("Slider", slider.Trim(right: 140), window.OnSliderChange);
        window.m_ResIcon = root.AddIcon("ResIcon", "gold", slider.Right(130).Left(36));
        window.m_ResCount = root.AddText("Count", "", slider.Right(90), Theme.Number, Pivot.Left);
        root.AddText("Tip", nameof(L.IET_DonateTip), body.Trim(top: 220).Top(30), Theme.Small);
        window.m_BtnDonate = root.AddButton(
            "Donate",
            nameof(L.IET_DonateNow),
            body.Bottom(56).Place(220, 56),
            window.OnDonate
        );
    }
}
