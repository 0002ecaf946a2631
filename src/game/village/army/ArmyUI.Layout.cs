namespace Vantor.Village;

public sealed partial class ArmyUI
{
    [Template("UI/Prefab/" + TemplateName)]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<ArmyUI>();
        window._frame = window.AddFrame(nameof(L.IST_ARMY));
        window._frame.Back.Clicked = () => window.ShowInfo(false);
        Box body = window._frame.Body;
        Box page = body.Trim(top: Theme.TabHeight + 10);
        window._tabs = root.AddTabs(
            "Tabs",
            body.Top(Theme.TabHeight),
            window.OnTabClick,
            ("TopView", nameof(L.IET_ArmyView)),
            ("TopTrain", nameof(L.IET_ArmyTrain)),
            ("TopMagic", nameof(L.IET_ArmySpell)),
            ("TopQTrain", nameof(L.IET_ArmyQTrain))
        );
        window.partSwitch =
        [
            ViewUI.Add(root.AddGroup("Panel/View"), page),
            TrainingUI.Add<TrainUI>(root.AddGroup("Panel/Train"), page, columns: 9),
            TrainingUI.Add<MagicUI>(root.AddGroup("Panel/Magic"), page, columns: 4),
            QuickTrainUI.Add(root.AddGroup("Panel/QuickTrain"), page),
        ];
        window.updateResource = UpdateResource.Add(root, page.Bottom(TrainingUI.FootHeight).Left(420).Inset(0, 7));
        window.infoUI = TrainingInfoUI.Add(root, body);
        window.HideParts();
        root.SetActive(false);
    }
}
