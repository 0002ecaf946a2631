/*
 * Names the numbers that callers pass to ChangeResource as its reason, or that the diamond prompts
 * return from UDR. Several numbers serve two names, such as 5 for TrainingRefund and
 * BuildWithDiamonds, so a number alone does not tell the reason.
 */
namespace Vantor.Village;

/// <summary>The reason codes under which the village's changes of a resource are counted for the sync.</summary>
public static class ChangeReason
{
    /// <summary>
    /// The credit side of an exchange; the diamonds spent on it are booked under the code from
    /// QVUtility.EXR.
    /// </summary>
    public const int Bought = -1;
    public const int ItemUsed = 2;
    public const int Collected = 3;
    public const int UpgradeRefund = 4;
    public const int TrainingRefund = 5;
    public const int BuildWithDiamonds = 5;
    public const int FinishUpgrade = 6;
    public const int Looted = 6;
    public const int HealHero = 7;
    public const int Sold = 7;
    public const int ObstacleLoot = 8;
    public const int ReserveFilled = 9;
    public const int FinishResearch = 10;
    public const int EmpireTask = 10;
    public const int Mail = 11;
    public const int FinishTraining = 11;
    public const int ServerLoot = 16;
    public const int StageLoot = 18;
    public const int FindOpponent = 25;
    public const int Build = 26;
    public const int Rearm = 27;
    public const int Train = 28;
    public const int Research = 29;
    public const int TowerFilled = 30;
    public const int CityRepair = 31;
    public const int EmpireFounding = 32;
    public const int EmpireTaskUnlock = 33;
    public const int HeroStarUp = 34;
}
