/*
 * Builds the gift window's widgets and stores those that the rest of the class writes to in its
 * fields. The body is cut from the top: a title band, a 56-high sender strip, and the rest. The
 * Normal group (diamond or empty picture) and the Detail group (receiver list) both lie in that
 * rest, so the window has to keep one of them hidden.
 */
namespace Vantor.Guild;

public sealed partial class GiftDetail
{
    [Template("UI/Prefab/GiftDetail")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<GiftDetail>();
        window._frame = window.AddFrame(nameof(L.MSG_EmpireGift), 560, 460);
        Box body = window._frame.Body;
        window.lblTitle = root.AddText("Title", "", body.Top(34), Theme.Heading);
        Box sender = body.Trim(top: 40).Top(56);
        window.logoIcon = root.AddIcon("Sender/Logo", null, sender.Left(56));
        window.lblSendName = root.AddText("Sender/Name", "", sender.Trim(left: 66).Top(28), Theme.Body, Pivot.Left);
        window.lblJob = root.AddText(
            "Sender/Job",
            "",
            sender.Trim(left: 66).Bottom(26).Left(150),
            Theme.Small,
            Pivot.Left
        );
        window.lblLevel = root.AddText("Sender/Level", "", sender.Trim(left: 226).Bottom(26), Theme.Small, Pivot.Left);
        Box rest = body.Trim(top: 104);
        window.normalPart = root.AddGroup("Normal");
        // The Gem and Empty groups hang under Normal, so hiding Normal hides both, whatever their
        // own state; DisplayReward chooses between them.
        window.gemPart = window.normalPart.AddGroup("Gem");
        window.gemPart.AddIcon("Icon", "diamond-pile", rest.Top(150).Place(130, 130));
        window.lblRewardNum = window.gemPart.AddText("Count", "", rest.Trim(top: 150).Top(50), Theme.Number);
        window.emptyPart = window.normalPart.AddGroup("Empty");
        window.emptyPart.AddIcon("Icon", "RedBox", rest.Top(160).Place(140, 140)).grayScale = 1;
        window.normalPart.AddButton(
            "Receivers",
            nameof(L.MSG_EmpireGiftDetail),
            rest.Bottom(50).Place(220, 50),
            window.DisplayGiftDetail,
            Tint.Blue
        );
        window.detailPart = root.AddGroup("Detail");
        // The list ends 58 above the bottom, 50 for the Return button and 8 of gap. The
        // no-receiver text takes the same area and is shown when the list has no rows.
        window.mGrid = window.detailPart.AddList("List", rest.Trim(bottom: 58), new(rest.Width, 50));
        window.lblNoReceiver = window.detailPart.AddParagraph(
            "NoReceiver",
            nameof(L.MSG_EmpireGiftNoReceiver),
            rest.Trim(bottom: 58).Inset(20),
            Theme.Body,
            Pivot.Center
        );
        window.detailPart.AddButton(
            "Return",
            nameof(L.DC_OK),
            rest.Bottom(50).Place(200, 50),
            window.OnClickReturn,
            Tint.Orange
        );
    }
}
