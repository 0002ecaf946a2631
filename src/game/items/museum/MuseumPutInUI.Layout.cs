/*
 * Builds the window for choosing a number of pieces and hands its parts to the fields that the
 * other methods of MuseumPutInUI use. From top to bottom stand the icon and name, the slider
 * between its two steppers, the count and the OK button. The steppers get no click handler here,
 * because OnEnable subscribes to their ContinuesButton triggers.
 */
namespace Vantor.Items;

public sealed partial class MuseumPutInUI
{
    [Template("UI/Prefab/MuseumPutInUI")]
    static void Layout(SceneObject root)
    {
        var window = root.Add<MuseumPutInUI>();
        // Over the bag, whose items are drawn above the hero window's own panel.
        root.Add<Panel>().Depth = UIHerosAndBags.OverlayDepth;
        var body = window.AddFrame(nameof(L.ITEM_MuseumPutIn), 520, 360).Body;
        var top = body.Top(90);
        root.AddImage("Well", "inset", top.Left(90));
        window.m_Icon = root.AddIcon("Icon", null, top.Left(90).Inset(12));
        window.m_Name = root.AddText("Name", "", top.Trim(left: 104), Theme.Heading, Pivot.Left);

        var row = body.Trim(top: 104).Top(56);
        // The inset of 70 leaves 18 free between the track and each stepper's box of 52.
        var track = row.Inset(70, 0);
        // Init attaches the change handler, since counting needs the item that it stores.
        window.m_Slider = root.AddSlider("Slider", track.Place(track.Width, 40), null);
        window.m_LeftPart = root.AddIcon("LeftPart", "round-green", track.Left(16).Place(16, 16)).Object;
        window.m_RighPart = root.AddIcon("RightPart", "round-green", track.Right(16).Place(16, 16)).Object;
        window.m_BtnMinus = Stepper("Minus", "minus", row.Left(52), Tint.Red);
        window.m_BtnAdd = Stepper("Add", "plus", row.Right(52), Tint.Green);

        var count = body.Trim(top: 166).Top(40);
        root.AddImage("CountWell", "pill", count.Place(120, 36));
        window.m_Count = root.AddText("Count", "", count.Place(100, 32), Theme.Number);
        window.m_BtnOk = root.AddButton(
            "OK",
            nameof(L.DC_OK),
            body.Place(200, Theme.ButtonHeight, Pivot.Bottom),
            window.OnOKClick
        );

        ContinuesButton Stepper(string name, string icon, Box box, Tint tint) =>
            root.AddRoundButton(name, icon, box.Place(48, 50), null, tint).Object.Add<ContinuesButton>();
    }
}
