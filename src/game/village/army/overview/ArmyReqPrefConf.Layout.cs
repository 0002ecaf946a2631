/*
 * Builds the preference window with its hint, troop list, "any" box and save button; the list
 * stays empty until Init fills it.
 */
namespace Vantor.Village;

public sealed partial class ArmyReqPrefConf
{
    [Template("UI/Prefab/ArmyReqPrefConf")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<ArmyReqPrefConf>();
        Box body = window.AddFrame(nameof(L.IET_ArmyReqPref), 660, 500).Body;
        window.iconGrid = root.AddList("Troops", body.Trim(top: 44, bottom: 64), new(92, 94));
        root.AddText("Hint", nameof(L.IET_ArmyReqPrefHint), body.Top(36));
        Box foot = body.Bottom(Theme.ButtonHeight);
        // The handler ignores the new state of the box: a click prefers every troop, so clicking
        // it while checked leaves it checked.
        window.prefAny = root.AddCheckBox(
            "Any",
            nameof(L.FT_ANY),
            foot.Left(240).Inset(8),
            _ => window.Prefer(_ => true)
        );
        root.AddButton("Save", nameof(L.IBT_Save), foot.Right(180), window.OnSaveClick);
    }
}
