using static Vantor.Scene.QVObjectID;

namespace Vantor.Core;

// Which sound each building and each shot makes.
public sealed partial class VZMusicManager
{
    /// <summary>A shot leaves.</summary>
    public void PlayShootFireSE(QVObjectID id) =>
        PlaySE(
            id switch
            {
                BID_ArcherTower => "24-ArrowFire",
                BID_FireBombard => "28-CannonFire",
                BID_VulcanStatue => "30-FireCannonFire",
                BID_JupiterStatue or BID_BombTower => "32-JupiterStatueFire",
                BID_BallistaTower => "26-BallistaFire",
                BID_AntiAirTower => "33-AntiAirTowerFire",
                AID_Archer => "59-AttackImperial",
                AID_Griffin => "55-AttackGriffin",
                AID_Imperian => "26-BallistaFire",
                AID_Sailor => "59-AttackImperial",
                _ => null,
            }
        );

    /// <summary>A shot lands.</summary>
    public void PlayShootHitSE(QVObjectID id) =>
        PlaySE(
            id switch
            {
                BID_ArcherTower => "25-ArrowHit",
                BID_FireBombard => "29-CannonHit",
                BID_VulcanStatue => "31-FireCannonHit",
                BID_BallistaTower => "27-BallistaHit",
                BID_AntiAirTower => "34-AntiAirTowerHi",
                AID_Archer => "60-HitImperial",
                AID_Griffin => "56-HitGriffin",
                AID_Imperian => "41-HitScorpius",
                AID_Jakiro or HID_DragonK => "72-HitIkaros",
                AID_Titan => "87-HitGladiator",
                _ => null,
            }
        );

    /// <summary>A building is selected or put down.</summary>
    public void SelectAndPutSE(QVObjectID id) =>
        PlaySE(
            id switch
            {
                BID_GoldMine or BID_GoldStorage => "10-GoldStorageChecked",
                BID_Farm or BID_Barn => "11-BarnChecked",
                BID_Barracks or BID_MilitaryCamp or BID_EmpireCastle => "12-BuildArmyChecked",
                (>= BID_ArcherTower and <= BID_BallistaTower) or BID_BombTower => "16-DefenceChecked",
                _ => "13-BuildPutDown",
            }
        );
}
