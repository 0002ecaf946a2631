using static Vantor.Scene.QVStateID;

namespace Vantor.Battle;

// The defence: the waves go out in the fixed step, and the drill ends when the village has fallen or the last wave has.
public partial class VZDefmodSceneManager
{
    private DrillWaves? _waves;

    public DrillWaves? Waves => _waves;

    /// <summary>Set when the drill has ended: its outcome is for the screen to show.</summary>
    public event Action? Finished;

    /// <summary>Turns the set-up into the defence. The seed picks where and how each wave comes.</summary>
    public void StartDefence(int seed)
    {
        if (curMode != Mode.Prepare)
            return;
        CancelBuild();
        UnSelect();
        curMode = Mode.Defence;
        mBuildingNum = GetBattleBuildingCountExceptWall();
        mAliveArmyCount = 0;
        _waves = new DrillWaves(seed);
        StartBattle();
        HasBattleStarted = true;
        VZBuildingAreaManager.instance.AnimGraphBattle();
        AlarmVillagers();
    }

    /// <summary>The drill's end holds once the village has wholly fallen or every wave is over.</summary>
    public bool Held => overallDamageRatio < HalfDestroyedShare;

    private const int HalfDestroyedShare = 50;

    public override void FixedUpdateLogic()
    {
        base.FixedUpdateLogic();
        if (_waves is not { } waves || BattleState == State.Ended)
            return;
        waves.Step(mAliveArmyCount, Village(), Put);
        mCurWaveCount = waves.Wave;
        if (waves.IsOver || !IsUndecided)
        {
            EndBattle();
            Finished?.Invoke();
        }
    }

    private IEnumerable<BuildingData> Village() =>
        GetBuildingList()
            .OfType<QVBuilding>()
            .Where(building => building.mCurState != STATE_Destroy)
            .Select(building => building.BuildingData);

    private void Put(QVObjectID id, int level, MapPos cell)
    {
        OnCreate(new AvatarData(id, level, cell, friend: true));
        mAliveArmyCount++;
        UpdateAI();
    }
}
