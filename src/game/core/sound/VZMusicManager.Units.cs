/*
 * Maps the id of a troop or hero to the name of a sound for each moment of a fight: put down,
 * attack, hit, skill and death. Each Play method hands the name to PlaySE, which returns at once
 * on null, so an id without an entry is simply silent. PlaySE also refuses a name that is still
 * counted as playing, so units that share a name share its turn as well. The tables are
 * independent and group the units differently, so a new unit needs its own entry in each one where
 * it should be heard.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Core;

// Which sound each troop and hero makes.
public sealed partial class VZMusicManager
{
    /// <summary>A troop or hero is put down.</summary>
    public void PlayPutSE(QVObjectID id) => PlaySE(PutSound(id));

    /// <summary>
    /// Being static and free of side effects, this gives the name without playing it or looking at
    /// the sound option. The name must be that of a clip under "Audio/", because PlaySE builds the
    /// resource path from it. Units in one arm can drown each other out: a centaur put down just
    /// after a cavalryman asks for "50-PutKnight" again, and stays silent until 0.6 of the clip's
    /// length has passed.
    /// </summary>
    public static string? PutSound(QVObjectID id) =>
        id switch
        {
            AID_Footman => "35-PutFootman",
            AID_Archer => "58-PutImperial",
            AID_Thief => "43-PutThief",
            AID_Cavalry or AID_Centaur => "50-PutKnight",
            AID_BombTrojans => "47-PutTrojan",
            AID_Griffin => "54-PutGriffin",
            AID_Imperian or AID_Harpy or HID_Panda => "39-PutScorpius",
            AID_Flamen => "62-PutAquilifer",
            AID_Jakiro => "70-PutIkaros",
            AID_Titan or AID_Minotaur => "85-PutGladiator",
            AID_Pirate => "pirate-arr",
            AID_Captain => "captain-beware",
            AID_Airship => "Airship-Loop",
            HID_Centurion or HID_Spartacus or HID_Zeus => "89-PutHero1",
            HID_Athena or HID_Aphrodite or HID_Artemis => "89-PutHero3",
            HID_MinotaurK => "MinotaurKing-Show",
            HID_DragonK => "long_roar",
            _ => null,
        };

    /// <summary>A troop or hero starts an attack.</summary>
    public void PlayAttackSE(QVObjectID id) =>
        PlaySE(
            id switch
            {
                AID_Footman => "36-AttackFootman",
                AID_Archer or AID_Centaur => "59-AttackImperial",
                AID_Thief => "44-AttackThief",
                AID_Cavalry => "51-AttackKnight",
                AID_BombTrojans => "48-BombTrojan",
                AID_Griffin => "55-AttackGriffin",
                AID_Imperian => "26-BallistaFire",
                AID_Flamen => "63-CureAquilifer",
                AID_Jakiro or HID_DragonK => "71-AttackIkaros",
                AID_Titan or AID_Minotaur => "86-AttackGladiator",
                AID_Harpy => "30-FireCannonFire",
                HID_Centurion => "90-Attack1Hero1",
                HID_Athena => "100-Attack1Hero3",
                HID_IceQ => "snowflakes",
                HID_Sylph => "windshield-1",
                _ => null,
            }
        );

    /// <summary>A troop or hero dies.</summary>
    public void PlayDeadSE(QVObjectID id) => PlaySE(DeadSound(id));

    /// <summary>
    /// The groups are not those of PutSound: AID_Harpy arrives with the sound of AID_Imperian but
    /// dies with that of AID_Thief, so a change in one table does not carry over to the other.
    /// HID_DragonK has "long_roar" in both, so a death soon after the landing can go unheard.
    /// AID_Airship has a sound for being put down but none here, and gives null.
    /// </summary>
    public static string? DeadSound(QVObjectID id) =>
        id switch
        {
            AID_Footman => "38-DeadFootman",
            AID_Archer => "61-DeadImperial",
            AID_Thief or AID_Harpy or HID_Panda => "46-DeadThief",
            AID_Cavalry or AID_Centaur => "53-DeadKnight",
            AID_BombTrojans => "49-DeadTrojan",
            AID_Griffin => "57-DeadGriffin",
            AID_Imperian => "42-DeadScorpius",
            AID_Flamen => "64-DeadAquilifer",
            AID_Jakiro => "73-DeadIkaros",
            AID_Titan or AID_Minotaur => "88-DeadGladiator",
            AID_Pirate or AID_Captain => "captain-dead",
            HID_Centurion or HID_Spartacus or HID_Zeus => "93-DeadHero1",
            HID_Athena or HID_Aphrodite or HID_Artemis => "103-DeadHero3",
            HID_MinotaurK => "MinotaurKing-Dead",
            HID_DragonK => "long_roar",
            _ => null,
        };

    /// <summary>A blow lands.</summary>
    public void PlayFightHitSE(QVObjectID id) =>
        PlaySE(
            id switch
            {
                AID_Footman => "37-HitFootman",
                AID_Thief => "45-HitThief",
                AID_Cavalry or AID_Pirate => "52-HitKnight",
                AID_Captain => "87-HitGladiator",
                HID_Centurion => "92-HitHero1",
                HID_Athena => "102-HitHero3",
                _ => null,
            }
        );

    /// <summary>A hero casts its skill.</summary>
    public void PlaySkillSE(QVObjectID id) =>
        PlaySE(
            id switch
            {
                HID_Centurion or HID_Spartacus or HID_Zeus => "91-Attack2Hero1",
                HID_Athena or HID_Aphrodite or HID_Artemis => "101-Attack2Hero3",
                HID_DragonK => "long_flame",
                HID_IceQ => "62-PutAquilifer",
                HID_Sylph => "windshield-2",
                _ => null,
            }
        );
}
