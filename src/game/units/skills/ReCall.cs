/*
 * Keeps a hero's summoned squad. StartNew works out the number of slots and the interval, and
 * UpdateLogic has the scene fill the slots whenever the interval has passed. _work gates it all:
 * it stays false for a hero without a usable item or in a scene that does not allow recall, so
 * callers can tick any instance.
 */
namespace Vantor.Units;

/// <summary>Summons the squad of a hero's recall item, and refills it at the item's cooldown.</summary>
public sealed class ReCall
{
    /// <summary>So that the first summons comes on the first tick.</summary>
    private const float LongAgo = 9999;

    private readonly Hero _hero;
    private QVObject?[] mCallArmyList = [];
    private bool _work;
    private int _interval;
    private float time = LongAgo;

    private ReCall(Hero hero) => _hero = hero;

    private static bool IsAllowed =>
        VZSceneManager.Active switch
        {
            VZReplaySceneManager => VZPlayerManager.instance.battleData.HasShortID,
            VZBattleSceneManager or VZPVPSceneManager => true,
            _ => false,
        };

    /// <summary>The squad as it stands; a slot is empty until the first summons.</summary>
    public IReadOnlyList<QVObject?> CallArmyList => mCallArmyList;

    public static ReCall StartNew(Hero hero)
    {
        var recall = new ReCall(hero);
        if (hero.mRecallConfig is not { enhance_cfgs: [var squad, ..] } item || !IsAllowed)
            return recall;

        int count = Maths.FloorToInt(squad.GetValue(item.itemLevel));
        if (VZSceneManager.Active is VZPVPSceneManager)
        {
            hero.InitPVPArmy(item.objectID);
            // The cap comes before the war's share: a squad capped at 10 with a share of 0.5 gets
            // 5 slots, not 10. Fractions are dropped.
            count = Math.Min(PvPPredefinedData.Instance.ArmyMax, count * PvPPredefinedData.Instance.RecallScale);
            if (VZPVPSceneManager.IsWarMode)
                count = (int)(count * VZPVPSceneManager.HPShare(hero.friend));
        }
        else
        {
            // In the arena the interval stays 0, as the squad is summoned there only once.
            recall._interval = item.cooldownTime;
        }
        (recall.mCallArmyList, recall._work) = (new QVObject?[count], true);
        return recall;
    }

    public void UpdateLogic()
    {
        // The clock is advanced last, so it stands still while recall is off or the hero runs
        // another state machine.
        if (!_work || _hero.mStateMachine is not HeroStateMachine || (time += Time.Delta) <= _interval)
            return;
        time = 0;
        VZSceneManager scene = VZSceneManager.Active!;
        RecallConfig item = _hero.mRecallConfig!;
        // The scene gets the array itself, and the loop below marks the troops found in it as
        // recalled; empty slots are passed over.
        scene.OnSupportCall(item.objectID, item.objectLevel, _hero.friend, _hero, mCallArmyList);
        foreach (QVObject? unit in mCallArmyList)
            (unit as Army)?.source = ArmySource.Recall;
        _work = scene is not VZPVPSceneManager;
    }

    public void Stop() => _work = false;
}
