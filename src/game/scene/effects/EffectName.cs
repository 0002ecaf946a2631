namespace Vantor.Scene;

/// <summary>The effect templates, each registered as "Effect/" and its name. docs/effects.md says what they show.</summary>
public enum EffectName
{
    // Buildings
    UpdateComplete,
    BuildBroke,
    PutDown,
    SelectGold,
    SelectFood,
    LootGold,
    LootFood,
    HitBuilding,
    BuildingBoost,

    // Hits and units
    BombStart,
    BombHit,
    FireworkExplo,
    BombTowerStep1,
    BombTowerStep2,
    IceTowerHit,
    LightHit,
    TrojanExplosion,
    MinotaurAttack,
    Heal,
    Dead,
    Recall,
    DragonKHit,
    LollipopHit,

    // Shots
    ArcherShot,
    ArcherTowerShot,
    BallistaShot,
    ImperialShot,
    CannonShot,
    FallBombShot,
    FireMagicShot,
    LightMagicShot,
    IceTowerShot,
    BombTowerShot,
    JakiroShot,
    SailorTorpedo,
    AthenaShot,
    AphroditeShot,
    ArtemisShot,
    DragonKShot,
    IceQShot,
    SylphShot,
}
