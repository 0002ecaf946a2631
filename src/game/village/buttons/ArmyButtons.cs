/*
 * Holds the buttons that open the army, research, hero and ambush screens, and the one that ends a
 * hero's guard duty. Each names its operation through type and acts in OnClick, checking the kind
 * of mBuilding where it needs one. BOEditAmbush also sets its grey state in Init, and its click
 * depends on that state.
 */
namespace Vantor.Village;

/// <summary>Opens the troop queue.</summary>
public sealed class BOTrain : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_Train);

    public override void OnClick() => ArmyUI.instance?.Display(ArmyUI.TroopTab);
}

/// <summary>Opens the spell queue.</summary>
public sealed class BOTrainM : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_TrainM);

    public override void OnClick() => ArmyUI.instance?.Display(ArmyUI.SpellTab);
}

/// <summary>Opens the laboratory.</summary>
public sealed class BOResearch : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_Research);

    public override void OnClick()
    {
        if (mBuilding is Laboratory laboratory)
            ResearchUI.instance?.Init(laboratory);
    }
}

/// <summary>Opens the heroes.</summary>
public sealed class BOCall : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_Call);

    public override void OnClick() => HeroUI.Init(QVObjectID.None);
}

/// <summary>Takes a hero off guard duty.</summary>
public sealed class BOCancelDefence : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_CancelDefence);

    public override void OnClick()
    {
        if (mBuilding is RallyPoint post)
            Village?.shrine?.FireDefence(post.heroID);
    }
}

/// <summary>Opens a collector's ambush, or tells from which level it can hold one.</summary>
public sealed class BOEditAmbush : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_EditAmbush);

    public override void Init(QVBuilding? building)
    {
        base.Init(building);
        // Greyed unless the row at the building's own level has a positive m_AmbVol. A level
        // beyond the table yields no row and so greys the button too.
        Face.Greyed =
            building == null || LevelsOf(building).ElementAtOrDefault(building.level) is not { m_AmbVol: > 0 };
    }

    public override void OnClick()
    {
        if (mBuilding is not ResourceCollector collector)
            return;
        // The index of a row is its level: with m_AmbVol of 0, 0, 0, 5 the tip names level 3. If
        // no row has any, FindIndex gives -1 and no tip appears.
        if (!Face.Greyed)
            Ambsys.Show(collector);
        else if (Array.FindIndex(LevelsOf(collector), row => row.m_AmbVol > 0) is >= 0 and int first)
            PopupTips.Push(string.Format(L.WM_LVUNLOCKTIP, first));
    }

    /// <summary>
    /// A building without collector data gets an empty table, so callers need no null check.
    /// </summary>
    private static CollectorUpgradePredefinedData[] LevelsOf(QVBuilding building) =>
        (QVUtility.GetBuildingPredefinedData().GetData(building.objectID) as CollectorPredefinedData)?.upgradeData
        ?? [];
}
