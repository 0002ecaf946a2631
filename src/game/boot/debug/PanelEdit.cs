/*
 * Lets a developer change the player's name, gold and food, and relevel or delete buildings.
 * Update follows the selection and has SetBuildInfo show the building, which mData remembers.
 * OnClickApply writes the map values first and then the level to the buildings in Edited, while
 * the Delete key leads through a dialog to OnClickDelete.
 */
namespace Vantor.Boot;

/// <summary>A developer's map editor: the village's name and stock, and the level of the selected buildings.</summary>
public sealed partial class PanelEdit : Component
{
    private const string NoValue = "Null";

    /// <summary>
    /// Survives a deselection, since Update replaces it only when another building is selected.
    /// </summary>
    private QVBuilding? mData;

    private static MePlayerData Player => VZPlayerManager.Me;
    private static VZBuildSceneManager Home => QVCamera.instance.buildSceneManager;

    /// <summary>
    /// A group selection takes precedence over the remembered building. The group is copied to a
    /// new array, so later changes to the selection do not disturb a loop over it.
    /// </summary>
    private QVBuilding[] Edited =>
        Home.isSelectVol ? [.. Home.selectVolList]
        : mData.Alive() ? [mData]
        : [];

    public static void SelectVol()
    {
        // Does nothing unless the active scene is a build scene with a wall selected.
        if (VZSceneManager.Active is VZBuildSceneManager { SelectedBuilding: Wall wall } home)
            home.SelectVolBuilding(wall, sameLevel: false);
    }

    public void SetMapInfo()
    {
        // Storages are set up before the player's gold and food are shared out among them.
        Home.InitResourceStorages(Resource.RESOURCE_Gold);
        Home.InitResourceStorages(Resource.RESOURCE_Food);
        ShowMap();
        Home.AssignResourceToStorages(Resource.RESOURCE_Gold, Player.GetGold());
        Home.AssignResourceToStorages(Resource.RESOURCE_Food, Player.GetFood());
    }

    public void SetBuildInfo(QVBuilding data)
    {
        mData = data;
        (objectID.Text, level.Text, hp.Text) = ($"{data.objectID}", $"{data.level}", $"{data.totalHP}");
        // Reset first, because the switch fills just the figures that suit the building: a gold
        // vault leaves the food and attack labels at "Null".
        foreach (
            var label in (Label[])
                [goldMax, goldStorage, foodMax, foodStorage, attack, range, attackType, attackAreaRange]
        )
            label.Text = NoValue;
        switch (data)
        {
            case TownCenter centre:
                (goldMax.Text, goldStorage.Text) = ($"{centre.maxStoredGold}", $"{centre.curStoredGold}");
                (foodMax.Text, foodStorage.Text) = ($"{centre.maxStoredFood}", $"{centre.curStoredFood}");
                break;
            case ResourceGarage { storageResource: Resource.RESOURCE_Gold } vault:
                (goldMax.Text, goldStorage.Text) = ($"{vault.totalStorageCapacity}", $"{vault.curStorageCapacity}");
                break;
            case ResourceGarage { storageResource: Resource.RESOURCE_Food } barn:
                (foodMax.Text, foodStorage.Text) = ($"{barn.totalStorageCapacity}", $"{barn.curStorageCapacity}");
                break;
            // A defence without an attack component matches no case and keeps the placeholders.
            case Defence { attackComponent: { } weapon }:
                (attack.Text, range.Text) = ($"{weapon.damage}", $"{weapon.range}");
                (attackType.Text, attackAreaRange.Text) = (
                    weapon.damageType != 0 ? "Area" : "Single",
                    $"{weapon.areaRange}"
                );
                break;
        }
    }

    public void OnClickApply()
    {
        // An empty name stops the whole apply, including gold, food and level.
        info.Text = iptMapName.Text == "" ? "Please input map name!" : "......";
        if (iptMapName.Text == "")
            return;
        Player.SetNickName(iptMapName.Text);
        // Text that is not an integer leaves the stored gold alone; food works the same way.
        // SetMapInfo then shows the stored value again.
        if (int.TryParse(iptMapGood.Text, out int gold))
            Player.InitGold(gold);
        if (int.TryParse(iptMapFood.Text, out int food))
            Player.InitFood(food);
        SetMapInfo();
        // Parsed once before the loop, as SetBuildInfo rewrites this text for each building.
        // Without a valid number the map changes stay and no building is touched.
        if (!int.TryParse(level.Text, out int wanted))
            return;
        foreach (var building in Edited)
        {
            // The level comes first, or the building would keep the figures of the old one.
            building.level = building.BuildingData.level = wanted;
            building.InitWithPredefinedData();
            building.SetLevelUp();
            building.Dirty = true;
            SetBuildInfo(building);
        }
    }

    public void OnClickDelete(bool ret)
    {
        if (!ret)
            return;
        // The targets are captured before UnSelect, since Edited depends on the current selection.
        var doomed = Edited;
        Home.UnSelect();
        Array.ForEach(doomed, Home.DestroyObject);
        mData = null;
    }

    protected override void Start() => ShowMap();

    protected override void Update()
    {
        // Loads on a change of selection only; doing it each frame would overwrite a level being
        // typed.
        if (Home.SelectedBuilding is { } selected && selected != mData)
            SetBuildInfo(selected);
        if (Input.WentDown(Key.Delete) && mData.Alive())
            QVGlobal.instance.dialogUI.InitComplex(OnClickDelete, "Delete building?");
    }

    private void ShowMap()
    {
        iptMapName.Text = Player.GetNickName();
        // Shows the localised text for the name, or nothing when the lookup gives null.
        lblMapName.Text = L.GetString(iptMapName.Text) ?? "";
        (iptMapGood.Text, iptMapFood.Text) = ($"{Player.GetGold()}", $"{Player.GetFood()}");
    }
}
