/*
 * Builds the controls of the speed-up window and stores them in the fields that the rest of the
 * class fills and updates. The head holds the picture, the bar and the two times, the middle one
 * slot for each code in ItemCodes.SpeedUps, the foot the three buttons. The tree is left inactive;
 * Init later opens the window and fills the slots.
 */
namespace Vantor.Village;

public sealed partial class BuildSpeedUpUI
{
    /// <summary>
    /// Slots are 140 wide, so this leaves a gap of 8 between neighbours.
    /// </summary>
    private const float CardPitch = 148;

    [Template("UI/Prefab/BuildSpeedUpUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<BuildSpeedUpUI>();
        Box body = window.AddFrame(nameof(L.ITT_BuildSpeedUp), 840, 560).Body;

        Box head = body.Top(128);
        root.AddImage("Stage", "tile-teal", head.Left(140));
        window._picture = root.AddIcon("Picture", null, head.Left(140).Inset(12, 8));
        Box facts = head.Trim(left: 160, right: 6);
        window.timeBar = root.AddSliderBarPlus("TimeBar", facts.Bottom(32).Move(0, 4));
        window.mBuildTime = root.AddStat("TimeLeft", nameof(L.IET_SpeedUpLeftTime), facts.Top(34), "clock");
        window.mSaveTime = root.AddStat("TimeSaved", nameof(L.IET_SpeedUpSaved), facts.Top(34).Move(0, -42), "hammer");

        SceneObject cards = root.AddGroup("Cards", body.Trim(top: 136, bottom: 72));
        string[] codes = ItemCodes.SpeedUps;
        // Centres the row on x = 0 for any number of codes: three slots sit at -148, 0 and 148,
        // four at -222, -74, 74 and 222.
        window.btnSpeedUps =
        [
            .. codes.Select((code, i) => BuildSpeedButton.Add(cards, code, (i - (codes.Length - 1) / 2f) * CardPitch)),
        ];

        Box Foot(Pivot side) => body.Place(200, 60, side);
        window.btnClear = root.AddButton(
                "Clear",
                nameof(L.IET_ClearSpeedUp),
                Foot(Pivot.BottomLeft),
                window.OnClearClick,
                Tint.Orange
            )
            .AddLighting();
        window.btnAutoSelect = root.AddButton(
                "Auto",
                nameof(L.IET_AutoSpeedUp),
                Foot(Pivot.Bottom),
                window.OnAutoFillClick,
                Tint.Blue
            )
            .AddLighting();
        window.btnUseItem = root.AddButton("Use", nameof(L.IET_UseSpeedUp), Foot(Pivot.BottomRight), window.OnOkClick)
            .AddLighting();
        root.SetActive(false);
    }
}
