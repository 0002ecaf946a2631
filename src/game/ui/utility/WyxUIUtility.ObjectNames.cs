namespace Vantor.UI;

public static partial class WyxUIUtility
{
    /// <summary>The name a player reads for a kind of object.</summary>
    public static string ConvertToObjectName(QVObjectID id) => L.GetString(ObjectNameKey(id)) ?? "";

    /// <summary>The text key of that name, for labels that rewrite it when the language changes.</summary>
    public static string ObjectNameKey(QVObjectID id) =>
        id switch
        {
            QVObjectID.BID_TownCenter => nameof(L.BN_TOWNCENTER),
            QVObjectID.BID_Hut => nameof(L.BN_HUT),
            QVObjectID.BID_GoldMine => nameof(L.BN_GOLDMINE),
            QVObjectID.BID_Farm => nameof(L.BN_FARM),
            QVObjectID.BID_GoldStorage => nameof(L.BN_GOLDSTORAGE),
            QVObjectID.BID_Barn => nameof(L.BN_BARN),
            QVObjectID.BID_Barracks => nameof(L.BN_BARRACK),
            QVObjectID.BID_MilitaryCamp => nameof(L.BN_MILLITARYCAMP),
            QVObjectID.BID_Laboratory => nameof(L.BN_LABORATORY),
            QVObjectID.BID_Shrine => nameof(L.BN_SHRINE),
            QVObjectID.BID_Wall => nameof(L.BN_WALL),
            QVObjectID.BID_EmpireCastle => nameof(L.BN_EMPIRECASTLE),
            QVObjectID.BID_ArcherTower => nameof(L.BN_ARCHERTOWER),
            QVObjectID.BID_FireBombard => nameof(L.BN_FIREBOMB),
            QVObjectID.BID_IceTower => nameof(L.BN_IceTower),
            QVObjectID.BID_VulcanStatue => nameof(L.BN_VULCANSTATUE),
            QVObjectID.BID_JupiterStatue => nameof(L.BN_JUPITERSTATUE),
            QVObjectID.BID_BallistaTower => nameof(L.BN_BALLISTA),
            QVObjectID.BID_AntiAirTower => nameof(L.BN_ANTIAIRTOWER),
            QVObjectID.BID_BombTower => nameof(L.BN_BombTower),
            QVObjectID.BID_Temple => nameof(L.BN_Temple),
            QVObjectID.BID_RallyPoint => nameof(L.BN_RallyPoint),
            QVObjectID.NID_CopperMineSmall => nameof(L.BN_CopperMineSmall),
            QVObjectID.NID_CopperMineBig => nameof(L.BN_CopperMineBig),
            QVObjectID.NID_SilverMineSmall => nameof(L.BN_SilverMineSmall),
            QVObjectID.NID_SilverMineBig => nameof(L.BN_SilverMineBig),
            QVObjectID.NID_GoldMineSmall => nameof(L.BN_GoldMineSmall),
            QVObjectID.NID_GoldMineBig => nameof(L.BN_GoldMineBig),
            QVObjectID.NID_Bush1 => nameof(L.BN_Bush1),
            QVObjectID.NID_Bush2 => nameof(L.BN_Bush2),
            QVObjectID.NID_AppleTree => nameof(L.BN_AppleTree),
            QVObjectID.NID_OrangeTree => nameof(L.BN_OrangeTree),
            QVObjectID.NID_PeachTree => nameof(L.BN_PeachTree),
            QVObjectID.NID_GoldAppleTree => nameof(L.BN_GoldAppleTree),
            QVObjectID.AID_Worker => nameof(L.MM_WORKER),
            QVObjectID.AID_Footman => nameof(L.SN_FOOTMAN),
            QVObjectID.AID_Archer => nameof(L.SN_ARCHER),
            QVObjectID.AID_Thief => nameof(L.SN_THIEF),
            QVObjectID.AID_Cavalry => nameof(L.SN_CAVALRY),
            QVObjectID.AID_BombTrojans => nameof(L.SN_TROJAN),
            QVObjectID.AID_Griffin => nameof(L.SN_GRIFFIN),
            QVObjectID.AID_Imperian => nameof(L.SN_IMPERIAN),
            QVObjectID.AID_Flamen => nameof(L.SN_FLAMEN),
            QVObjectID.AID_Jakiro => nameof(L.SN_JAKIRO),
            QVObjectID.AID_Titan => nameof(L.SN_TITAN),
            QVObjectID.AID_Minotaur => nameof(L.SN_MINOTAUR),
            QVObjectID.AID_Centaur => nameof(L.SN_CENTAUR),
            QVObjectID.AID_Harpy => nameof(L.SN_HARPY),
            QVObjectID.AID_Pirate => nameof(L.SN_PIRATE),
            QVObjectID.AID_Captain => nameof(L.SN_CAPTAIN),
            QVObjectID.AID_Sailor => nameof(L.SN_SAILOR),
            QVObjectID.AID_Airship => nameof(L.SN_AIRSHIP),
            QVObjectID.DID_Tree01 or QVObjectID.DID_Tree02 or QVObjectID.DID_Tree03 => nameof(L.BN_Tree),
            QVObjectID.DID_FLAG01
            or QVObjectID.DID_FLAG03
            or QVObjectID.DID_FLAG05
            or QVObjectID.DID_FLAG07
            or QVObjectID.DID_FLAG09
            or QVObjectID.DID_FLAG11 => nameof(L.BN_FLAG),
            // The shop sells the even flags and the later decorations too; a card, a tip or a task naming them "None"
            // reads as broken, so they keep a name of their own.
            >= QVObjectID.DID_FLAG02 and <= QVObjectID.DID_FLAG12 => nameof(L.BN_Standard),
            QVObjectID.DID_Build01 => nameof(L.BN_Build01),
            QVObjectID.DID_Build02 => nameof(L.BN_Build02),
            QVObjectID.DID_Build03 => nameof(L.BN_Build03),
            QVObjectID.DID_Build04 => nameof(L.BN_Build04),
            QVObjectID.HID_Centurion => nameof(L.HM_Centurion),
            QVObjectID.HID_Athena => nameof(L.HM_Athena),
            QVObjectID.HID_Panda => nameof(L.HM_Panda),
            QVObjectID.HID_Aphrodite => nameof(L.HM_Aphrodite),
            QVObjectID.HID_Spartacus => nameof(L.HM_Spartacus),
            QVObjectID.HID_Artemis => nameof(L.HM_Artemis),
            QVObjectID.HID_Zeus => nameof(L.HM_Zeus),
            QVObjectID.HID_MinotaurK => nameof(L.HM_MinotaurK),
            QVObjectID.HID_DragonK => nameof(L.HM_DragonK),
            QVObjectID.HID_IceQ => nameof(L.HM_IceQ),
            QVObjectID.HID_Sylph => nameof(L.HM_Sylph),
            QVObjectID.TID_Trapper => nameof(L.BN_Trapper),
            QVObjectID.TID_Bomb => nameof(L.BN_Bomb),
            QVObjectID.TID_BigBomb => nameof(L.BN_BigBomb),
            QVObjectID.TID_GoldenBomb => nameof(L.BN_GoldenBomb),
            QVObjectID.TID_FireworkBomb => nameof(L.BN_FireWorkBomb),
            QVObjectID.TID_GFireworkBomb => nameof(L.BN_GFireWorkBomb),
            QVObjectID.TMID_Meteor => nameof(L.INTRO_TMID_Meteor),
            QVObjectID.TMID_Frozen => nameof(L.INTRO_TMID_Frozen),
            QVObjectID.TMID_Rage => nameof(L.INTRO_TMID_Rage),
            QVObjectID.TMID_Tornado => nameof(L.INTRO_TMID_Tornado),
            QVObjectID.TMID_Scout => nameof(L.INTRO_TMID_Scout),
            QVObjectID.TMID_Fog => nameof(L.INTRO_TMID_Fog),
            QVObjectID.TMID_Recover => nameof(L.INTRO_TMID_Recover),
            QVObjectID.TMID_Assemble => nameof(L.INTRO_TMID_Assemble),
            QVObjectID.PRAY_Minotaur => nameof(L.SN_MINOTAUR),
            QVObjectID.PRAY_Centaur => nameof(L.SN_CENTAUR),
            // Later decorations (the wonders, the galley, the palm) are named by a key of their id.
            _ when L.GetString($"BN_{id}") != null => $"BN_{id}",
            _ => nameof(L.IRT_NONE),
        };
}
