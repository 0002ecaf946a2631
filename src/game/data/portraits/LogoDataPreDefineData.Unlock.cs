/*
 * Decides whether a portrait can be unlocked and which text the player sees, checking first that
 * no other member of its group is owned and then the rule of its type.
 */
namespace Vantor.Data;

public partial class LogoDataPreDefineData
{
    private const int LeaderHonor = 3000;

    /// <summary>Gives the question to confirm, or the reason why not.</summary>
    public bool IsUnlockable(out string err)
    {
        bool grouped = groupID != GroupIDs.none;
        if (grouped && LogoData.Instance.Avatars.Any(row => row != this && row.groupID == groupID && row.unlocked))
        {
            err = string.Format(L.MSG_UnlockGroupFailTips, GroupName);
            return false;
        }
        bool earned = IsEarned();
        err =
            !earned ? L.OM_LogoUnLockFail
            : grouped ? string.Format(L.MSG_UnlockGroupTips, GroupName)
            : L.OM_LogoUnLockMsg;
        return earned;
    }

    /// <summary>
    /// Types from Holiday to Activity pass by enum order, with no date check here. A hero the
    /// player lacks gives a null level, which never equals the maximum.
    /// </summary>
    private bool IsEarned() =>
        avatarType switch
        {
            AvatarType.LeaderBoard => VZPlayerManager.Me is var me
                && (data1 == 0 ? me.gRank : me.sRank) == 1
                && me.GetAcheivePoint() >= LeaderHonor,
            AvatarType.HeroMaxLevel => VZPlayerManager.Me.heroDict.GetValueOrDefault((QVObjectID)data1)?.level
                == QVUtility.GetHeroPreData().GetMaxLevel((QVObjectID)data1),
            _ => avatarType is >= AvatarType.Holiday and <= AvatarType.Activity,
        };
}
