/*
 * Builds the online bonus window and stores the labels and the claim button that OnlineBonusUI
 * updates.
 */
namespace Vantor.Events;

public sealed partial class OnlineBonusUI
{
    [Template("UI/Prefab/OnlineBonus")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<OnlineBonusUI>();
        var body = window.AddFrame(nameof(L.IET_OnlineBouns), 480, 380).Body;
        // The chest, its count and the countdown stand above the button with a gap between.
        root.AddRays("Panel/Rays", body.Top(160).Place(190, 190));
        root.AddIcon("Panel/Diamonds", "diamond-chest", body.Top(160).Place(130, 130));
        window.lblDimondNum = root.AddText(
            "Panel/Count",
            "",
            body.Top(160).Bottom(40).Move(60, 0).Place(120, 40),
            Theme.Number
        );
        // The chest's band takes the top 160, so starting at 166 leaves a gap of 6, and the
        // countdown ends at 206, above the claim button at the bottom.
        window.lblLeftTime = root.AddText("Panel/Time", "", body.Trim(top: 166).Top(40), Theme.Heading);
        window.sprButton = root.AddButton(
            "Panel/Claim",
            nameof(L.IET_CLAIMREWARD),
            body.Bottom(64).Place(220, 60),
            window.OnClickClaim
        );
    }
}
