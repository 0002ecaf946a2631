/*
 * Drives the village's upgrade, army and laboratory windows by clicking scene paths. Each opener
 * selects a building and then presses one of its operations, so the village must be the active
 * view. Nothing here checks the outcome, so callers read the game state afterwards.
 */
namespace Vantor.Playtest;

// Upgrading, training and research, by their windows.
public sealed partial class GameSession
{
    public const string UpgradeButton = "BuildingInfoUIRoot/PanelAdv/UpgradeRoot/11-GO-BtnUpgrade";
    /// <summary>
    /// Ends in a slash because TrainingCard appends the rest: spells start from SpellTab, every
    /// other kind from here.
    /// </summary>
    public const string TroopTab = "ArmyUIRoot/Panel/Train/PanelDisabled/";
    public const string SpellTab = "ArmyUIRoot/Panel/Magic/PanelDisabled/";
    public const string Presets = "ArmyUIRoot/Panel/QuickTrain/";
    public const string ResearchCards = "ResearchUIRoot/Panel/A-Menu-Content/Grid-Item/";

    /// <summary>The path of a kind's card in the army window.</summary>
    public static string TrainingCard(QVObjectID id) =>
        $"{(id.IsSpell() ? SpellTab : TroopTab)}SolidierCardRoot/12-GO-SoldierCardGrid/{id}";

    /// <summary>
    /// Returns the object passed in after 0.2 seconds of play, without waiting for its level to
    /// rise.
    /// </summary>
    public QVBuilding Upgrade(QVBuilding building)
    {
        Select(building);
        Operate("3-Upgrade");
        Click(UpgradeButton);
        Run(0.2);
        return building;
    }

    public void OpenTraining()
    {
        Select(QVObjectID.BID_Barracks);
        Operate("8-Train");
    }

    public void OpenLaboratory()
    {
        Select(QVObjectID.BID_Laboratory);
        Operate("7-Research");
    }

    /// <summary>Fills a preset from the open army window, a click for each unit.</summary>
    public void SavePreset(int index, params QVObjectID[] units)
    {
        Click("ArmyUIRoot/Tabs/TopQTrain");
        Click($"{Presets}Summary/Team{index}/Edit");
        foreach (QVObjectID unit in units)
            Click($"{Presets}Editor/Selector/Cards/Grid/{unit}");
        // One save covers all the clicks; with no units given it still saves.
        Click(Presets + "Editor/BtnSave");
    }

    /// <summary>
    /// Opens the laboratory itself, so no window needs opening first; the id's text ends the card's
    /// path.
    /// </summary>
    public void Research(QVObjectID id)
    {
        OpenLaboratory();
        Click(ResearchCards + id);
        Click("ResearchUIRoot/Panel/B-Menu-Info/Btn-Research/Sprite (Push button-1)");
        Run(0.2);
    }

    /// <summary>
    /// Takes the window's root path, to which the close button's path is added.
    /// </summary>
    public void CloseWindow(string name)
    {
        Click(name + "/Frame/Close");
        Run(0.2);
        Settle();
    }
}
