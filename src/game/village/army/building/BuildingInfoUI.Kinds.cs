/*
 * Chooses the bars, cards or attack lines that suit the building's type. Init and InitUpgradeUI
 * call DescribeKind last, once the building and mode are set and the hit-point bar, if any, is in
 * place. Most branches have two forms: what the building holds now, or what its next level brings.
 * The helpers add bars to the grid, and some replace the description in the middle with cards or
 * the attack page.
 */
namespace Vantor.Village;

// The figures of each kind of building.
public sealed partial class BuildingInfoUI
{
    private void DescribeKind()
    {
        // The first match wins, so the Upgrading cases for camps and temples must stand before the
        // plain ones. A building that matches no case keeps the description page and gets no
        // further bars.
        switch (mBuilding)
        {
            case TownCenter center:
                DescribeTownCenter(center);
                break;
            case ResourceCollector collector:
                DescribeCollector(collector);
                break;
            case ResourceGarage store when Kind is QVObjectID.BID_GoldStorage or QVObjectID.BID_Barn:
                AddCapacity<StorageUpgradePredefinedData>(
                    IconOf(store.storageResource),
                    L.IBI_StorageCapacity,
                    store.curStorageCapacity,
                    row => row.maxStored
                );
                break;
            case Barracks when Upgrading:
                ShowUnlockedUnits(Trainables.Troops, BattleEntityType.Solider);
                break;
            case MilitaryCamp when Upgrading:
                AddFigure<MilitaryCampUpgradePredefinedData>(
                    TroopsIcon,
                    L.IBI_TOTALTROOPSPACE,
                    row => row.housingSpace
                );
                break;
            case MilitaryCamp:
                DescribeCamps();
                break;
            case EmpireCastle castle:
                AddCapacity<EmpireCastleUpgradePredefinedData>(
                    TroopsIcon,
                    L.IBI_TOTALTROOPSPACE,
                    castle.curHoursed,
                    row => row.housingSpace
                );
                if (!Upgrading)
                    ShowTroops(L.IBI_EXT_EMPIRECASTLE, castle.militaryList, troop => troop.level);
                break;
            case Temple when Upgrading:
                AddFigure<TempleUpgradePredefinedData>(TroopsIcon, L.IBI_Capacity, row => row.magicCapacity);
                ShowUnlockedUnits(Trainables.Spells, BattleEntityType.Magic);
                break;
            case Temple:
                var rows = Rows<TempleUpgradePredefinedData>();
                // This measures the present capacity against the top level's, not how many spells
                // are held.
                AddStock(TroopsIcon, L.IBI_Capacity, rows.Current.magicCapacity, rows.Max.magicCapacity);
                break;
            case Defence { attackComponent: { } attack }:
                DescribeDefence(attack);
                break;
            case QVDecoration decoration when HoldsDiamonds:
                DescribeReserve(decoration);
                break;
        }
        // Laying out the grid waits until the bars are all there, including the hit-point bar
        // added before this method ran.
        m_AttrDataParent.Reposition(force: true);
    }

    /// <summary>How full the building is, or in an upgrade how much more it will hold.</summary>
    private void AddCapacity<T>(string icon, string name, int held, Func<T, int> capacity)
        where T : BuildingUpgradePredefinedData
    {
        // An upgrade compares capacities only, and the amount held is ignored.
        if (Upgrading)
            AddFigure(icon, name, capacity);
        else
            AddStock(icon, name, held, capacity(Rows<T>().Current));
    }

    private void DescribeTownCenter(TownCenter center)
    {
        AddCapacity<TownCenterUpgradePredefinedData>(
            "gold",
            L.IBI_StorageCapacity,
            center.curStoredGold,
            row => row.maxStoredGold
        );
        AddCapacity<TownCenterUpgradePredefinedData>(
            "food",
            L.IBI_StorageCapacity,
            center.curStoredFood,
            row => row.maxStoredFood
        );
        if (Upgrading)
            ShowUnlockedBuildings(center.level);
    }

    private void DescribeCollector(ResourceCollector collector)
    {
        string icon = IconOf(collector.collectResource);
        AddCapacity<CollectorUpgradePredefinedData>(
            icon,
            L.IBI_Capacity,
            collector.curCapacity,
            row => row.resourceMax
        );
        AddFigure<CollectorUpgradePredefinedData>(
            icon,
            L.IBI_ProducationRate,
            row => row.resourcePerHour,
            $" {L.IBI_PERHOUR}"
        );

        // The ambush figures cover every hideout in the scene, not just the collector that was
        // opened.
        List<QVObject> hideouts =
        [
            .. AmbsysBattle.GetAmbushBuildings().SelectMany(kind => VZSceneManager.Active!.GetBuilding(kind)),
        ];
        int space = AmbsysBattle.SpaceOf(hideouts);
        if (Upgrading)
        {
            float nextVolume = Rows<CollectorUpgradePredefinedData>().Next.m_AmbVol;
            // Only this collector is counted at its next volume; the others keep their present
            // one. The cast comes after the sum, so fractions add up before they are dropped: 2.5
            // and 3.2 give 5.
            int next = (int)hideouts.Sum(hideout => hideout == collector ? nextVolume : AmbsysBattle.VolumeOf(hideout));
            AddGain(TroopsIcon, L.AMB_CURRPOP, space, next, AmbsysBattle.GetSpaceLimit());
            return;
        }
        // Hideouts with no record, or whose ambush type is not a soldier, count as empty. The rest
        // take count times housing space, so 5 troops of 2 spaces fill 10. The cast requires each
        // ambush building to be a ResourceCollector.
        int hidden = hideouts
            .Select(hideout => ((ResourceCollector)hideout).mRCData)
            .Where(record => record != null && PlayerData.IsSoldier(record.ambushType))
            .Sum(record => record.ambushCount * Trainables.RowOf(record.ambushType).housingSpace);
        AddStock(TroopsIcon, L.AMB_CURRPOP, hidden, space);
    }

    private void DescribeCamps()
    {
        VZSceneManager? scene = VZSceneManager.Active;
        // In any other scene the window shows neither camp bar nor troop cards.
        if (scene is not (VZBuildSceneManager or VZFriendSceneManager))
            return;
        bool atHome = scene is VZBuildSceneManager;
        List<MilitaryCamp> camps = [.. scene.GetBuilding(Kind).Cast<MilitaryCamp>()];
        // At home the troops come from the player's army data; in a friend's village they are
        // gathered from the camps themselves.
        IEnumerable<ArmyData> records = atHome
            ? VZPlayerManager.instance.mArmyData.storageList.Values
            : camps.SelectMany(camp => camp.militaryList);
        // Records of the same troop merge into one card: 5 in one and 3 in another become 8. The
        // merged record carries no level, which is why ShowTroops is given a lookup on the owner
        // below.
        List<ArmyData> troops =
        [
            .. records.GroupBy(
                record => record.avatar_id,
                (id, same) => new ArmyData { avatar_id = id, num = same.Sum(record => record.num) }
            ),
        ];
        PlayerData owner = atHome ? VZPlayerManager.Me : VZPlayerManager.instance.Opponent;
        AddStock(TroopsIcon, L.IBI_TOTALTROOPSPACE, troops.HousingSpace(), camps.Sum(camp => camp.housingSpace));
        ShowTroops(L.IBI_EXT_MILITARYCAMP, troops, troop => owner.GetSoldierLevel(troop.avatar_id));
    }

    private void DescribeDefence(AttackComponent attack)
    {
        string piercing = Kind == QVObjectID.BID_JupiterStatue ? $"({L.IBI_IGNOREARMOR})" : "";
        _damageType.Text = WyxUIUtility.ConvertDamageType(attack.damageType) + piercing;
        _range.Text = $"{attack.range}{L.IBI_RANGEUNIT}";
        _targets.Text = WyxUIUtility.ConvertTargetType(attack.targets);
        _favorite.Text = UnitKit.FavoriteText(attack.favoriteTarget, attack.additionalEffect);
        ShowDetails(_attack);

        // Trappers come first because their figures are read from trap rows instead of defence
        // rows. Outside an upgrade, the next value of 0 keeps any gain out of the damage caption.
        if (mBuilding is Trapper)
            DescribeTrapper();
        else if (Upgrading)
            AddFigure<DefenceUpgradePredefinedData>(DamageIcon, L.IBI_DAMAGE, row => row.attackValue);
        else
            AddGain(DamageIcon, L.IBI_DAMAGE, attack.damage, 0, attack.damageMax);
        // The energy bar comes on top of the damage bar, not in its place.
        if (mBuilding is BombTower tower)
            DescribeEnergy(tower);
    }

    private void DescribeTrapper()
    {
        AddFigure<TrapUpgradePredefinedData>("gold", L.IBI_REARMCOST, row => row.rearmCost);
        AddFigure<TrapUpgradePredefinedData>(
            DamageIcon,
            L.IBI_DAMAGE,
            row => row.attackValue,
            $" {L.IBI_TOTALTROOPSPACE}"
        );
        AddAura("V2-Circle", L.IBI_EFXRANGE, row => row.range, "#.#", L.IBI_RANGEUNIT);
        // The "%" format multiplies by 100, so a value of 0.3 reads "30%".
        AddAura("V2-Walk", L.IBI_SPEED, row => row.reduceSpeed, "#%", "");
        // Duration is shown only when there is no damage effect at the level shown, so at most one
        // of these two bars appears.
        if (!AddAura(DamageIcon, L.IBI_EFXDAMAGE, row => row.damagePercent, "#%", $"{L.IBI_HP}/{L.HM_SECOND}"))
            AddAura("V2-IconClock", L.IBI_DURATION, row => row.duration, "#.#", L.HM_SECOND);
    }

    private void DescribeEnergy(BombTower tower)
    {
        // An upgrade shows what a full load costs. Otherwise the bar shows the present load,
        // labelled as not filled when it is 0, and a tower with no load data or no known cost gets
        // an empty 0/0 bar, which GetRate allows.
        if (Upgrading)
            AddFigure<BombTowerUpgradePredefinedData>("food", L.IBI_FILL, row => row.m_LoadCapacityFood);
        else if (tower.mBTData is { } load && tower.GetResourceCost(load.resourceType, out _, out int capacity))
            AddStock(
                IconOf(load.resourceType),
                load.resourceNum == 0 ? L.IBI_NotFill : L.IBI_FILL,
                load.resourceNum,
                capacity
            );
        else
            AddStock(DamageIcon, L.IBI_NotFill, 0, 0);
    }

    private void DescribeReserve(QVDecoration decoration)
    {
        // A decoration's effect at level L is in row L - 1.
        var rows = QVUtility.GetDecorationPreData().GetData(Kind)!.upgradeData;
        // A missing row, a row without an effect and an effect of type None all end here with no
        // bar. Level 0 asks for index -1, which ElementAtOrDefault answers with null.
        if (
            rows.ElementAtOrDefault(decoration.level - 1)?.effect
            is not { effectType: not DecorationBinefitType.None } effect
        )
            return;
        if (!Upgrading)
        {
            AddStock("diamond", L.IBI_Capacity, decoration.curGemValue, effect.maxValue);
            return;
        }
        // Skipping as many rows as the level starts at the next level's row: at level 2 the first
        // one looked at is index 2, for level 3. Rows with another type of effect are passed over.
        int[] later =
        [
            .. rows.Skip(decoration.level)
                .Where(row => row.effect?.effectType == effect.effectType)
                .Select(row => row.effect!.maxValue),
        ];
        // The gain is counted from the diamonds held now: 30 held and a next maximum of 50 reads
        // "30+20". With no later row, next is 0, so no gain is written, and the bar is scaled by
        // the present maximum.
        AddGain(
            "diamond",
            L.IBI_Capacity,
            decoration.curGemValue,
            later.FirstOrDefault(),
            later.LastOrDefault(effect.maxValue)
        );
    }
}
