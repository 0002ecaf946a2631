/*
 * Builds the army window: a frame, a row of tabs, a page for each tab and the shared panels. Pages
 * ties each tab to the field holding its page, and Layout fills those fields before closing all
 * the pages and hiding the window.
 */
namespace Vantor.Village;

public sealed partial class ArmyUI
{
    /// <summary>
    /// The getters look up a page when called, so this shared table can exist before any window
    /// does.
    /// </summary>
    private static readonly PageList<ArmyUI, Tab> Pages = new()
    {
        { Tab.Overview, w => w._view, new PageTab("TopView", nameof(L.IET_ArmyView)) },
        { Tab.Troops, w => w._troops, new PageTab("TopTrain", nameof(L.IET_ArmyTrain)) },
        { Tab.Spells, w => w._spells, new PageTab("TopMagic", nameof(L.IET_ArmySpell)) },
        { Tab.Presets, w => w._presets, new PageTab("TopQTrain", nameof(L.IET_ArmyQTrain)) },
    };

    [Template("UI/Prefab/" + TemplateName)]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<ArmyUI>();
        window._frame = window.AddFrame(nameof(L.IST_ARMY));
        window._frame.Back.Clicked = () => window.ShowInfo(false);
        Box body = window._frame.Body;
        // The pages start 10 units below the tab row.
        Box page = body.Trim(top: Theme.TabHeight + 10);
        window._tabs = Pages.AddTabs(root, "Tabs", body.Top(Theme.TabHeight), 0, window.OnTabClick);
        window._view = ViewUI.Add(root.AddGroup("Panel/View"), page);
        window._troops = TrainingUI.Add<TrainUI>(root.AddGroup("Panel/Train"), page, columns: 9);
        window._spells = TrainingUI.Add<MagicUI>(root.AddGroup("Panel/Magic"), page, columns: 4);
        window._presets = QuickTrainUI.Add(root.AddGroup("Panel/QuickTrain"), page);
        window.updateResource = UpdateResource.Add(root, page.Bottom(TrainingUI.FootHeight).Left(420).Inset(0, 7));
        window.infoUI = TrainingInfoUI.Add(root, body);
        // This must follow the page assignments, because the table finds the pages through those
        // fields.
        Pages.Close(window);
        root.SetActive(false);
    }
}
