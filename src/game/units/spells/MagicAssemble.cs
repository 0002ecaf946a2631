/*
 * SetPosition2 makes the choices while the spell still stands at its first point, then moves it to
 * the second. Act gives the orders a moment later. The object then lingers until 0.65 seconds in
 * all have passed.
 */
using Quorvane;

namespace Vantor.Units;

/// <summary>Orders the ground troops at its first point to attack, in turn, everything on the way to its second.</summary>
public sealed class MagicAssemble : Magic
{
    private const float OrdersAfter = 0.26f;
    private const float EndsAfter = 0.65f;
    private const float Lift = 0.01f;

    private List<QVObject> _friends = [];
    private List<QVObject> _enemies = [];

    public override SearchType TargetType => OwnGroundUnits;

    public override bool SetPosition2(Vector3 pos2)
    {
        // Has to come before the move below, as the search is centred on the object. The list is
        // the spell's own buffer, which another FindTargets call would overwrite.
        _friends = FindTargets();
        if (_friends.Count > 0)
            _enemies = GetTargetsOnPath(new Strip(Object.Position, pos2));
        if (_enemies.Count == 0)
        {
            // Not _Destroy, which would report a cast that was taken back to the battle.
            Object.Destroy();
            return false;
        }
        Object.Position = pos2 with { Y = Lift };
        Fx.Attach(Object, "Assemble");
        return true;
    }

    protected override void Act()
    {
        if ((_t += Time.Delta) < OrdersAfter)
            return;
        // Units that can no longer act since the cast are passed over.
        foreach (QVObject unit in _friends)
            if (unit.IsActable)
                (unit as Army)?.TakeOrder(_enemies);
        PlayAudio("Assemble-Cast");
        _DelayDestroy(EndsAfter - _t);
    }

    /// <summary>Nearest first; at the same distance a building comes before a unit.</summary>
    private static List<QVObject> GetTargetsOnPath(Strip strip)
    {
        List<QVObject> defence = [];
        VZSceneManager.Active!.GetBattleBuildingList(defence);
        VZSceneManager.Active.mDictEnemyArmy.AppendTo(defence);

        List<(QVObject Target, float Along)> found = [];
        foreach (QVObject obj in defence)
        {
            if (obj.mCurState == QVStateID.STATE_Destroy || obj is QVAvatar { armyType: ArmyType.AT_Air })
                continue;
            if (strip.Meets(obj is QVBuilding building ? building.corners : [obj.Position]) is { } along)
                found.Add((obj, along));
        }
        // The sort must be stable: buildings were listed first, and that order settles ties.
        found.StableSort(static (a, b) => a.Along.CompareTo(b.Along));
        return found.ConvertAll(entry => entry.Target);
    }

    [Template("Magic/Assemble")]
    private static void Layout(SceneObject root) => root.Add<MagicAssemble>();
}
