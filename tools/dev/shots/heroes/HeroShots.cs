/*
 * Photographs heroes in two settings, first standing at their posts at home in the rain, then
 * fighting in a raid. In the raid one hero is deployed for the picture of his weapon trail, others
 * are created directly on the field for their skills, and finally six spells are cast around the
 * town center. The camera's position and size are set before each picture, and waits on trail
 * length and hero state catch moments whose time is not fixed.
 */
using Quorvane;
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>Heroes at their posts in the rain, and their skills and the spells in a raid.</summary>
internal static class HeroShots
{
    private static readonly string[] Suit = ["1000035", "1010035", "1020035", "1030035", "1040035", "1050035"];

    [Shots("heroes")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GiveHeroes(shrineLevel: 5, HID_Centurion, HID_Athena, HID_DragonK, HID_Sylph, HID_MinotaurK);
        Hero centurion = game.Home.shrine!.heroDict[HID_Centurion];
        // The equipment is borrowed from a record built for the same hero with the full suit, and
        // UpdateEquipment then applies it to the hero already standing at home.
        centurion.heroData.equipment_list = Skirmish.HeroRecord(HID_Centurion, 1, Suit).equipment_list;
        centurion.UpdateEquipment();
        game.LookAt(Sandbox.CentreOf(15, 35));
        MapEffectManager.SetActive(MapEffect.Rain, true);
        game.Run(2);
        studio.Shoot("heroes-posts");
        MapEffectManager.SetActive(MapEffect.Rain, false);

        VZBattleSceneManager raid = game.StartRaid(townLevel: 6);
        game.Deploy(HID_Centurion, 1, 22);
        game.Run(0.1);
        // Single throws unless exactly one hero is in the army, so this has to come before the
        // others are created below.
        Hero swordsman = raid.mDictArmy.OfType<Hero>().Single();
        var trail = swordsman.DressSystem!.weaponTrail!.Get<LineRenderer>()!;
        QVCamera.instance.Size = QVCamera.SIZE_MOREMIN;
        // The trail grows point by point as the hero moves his weapon, so the wait asks for a
        // length of at least 18 points.
        game.Until(() => trail.Points.Count > 17, seconds: 30);
        game.LookAt(swordsman.Position);
        studio.Shoot("heroes-trail");
        QVCamera.instance.Size = 14;

        List<Hero> heroes = [];
        // Walks the enum's values from Athena to Sylph, so the heroes shown depend on the order of
        // its members. At least six must lie in that range, or the wait for six skills below runs
        // out.
        for (QVObjectID kind = HID_Athena; kind <= HID_Sylph; kind++)
        {
            HeroData record = Skirmish.HeroRecord(kind, level: 1);
            // Spaces the heroes five cells apart in a line: the first stands at 42, the second at
            // 47, the third at 52.
            record.leftTopPos = new MapPos(4, 42 + 5 * heroes.Count).ToIndex(ObjectType.OT_Avatar);
            heroes.Add((Hero)raid.OnCreate(record)!);
            heroes[^1].Skill.AddSkillProbability(100);
            MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, heroes[^1]);
        }
        game.Until(() => heroes.Count(hero => hero.mCurState == QVStateID.STATE_Skill) >= 6, seconds: 30);
        game.LookAt(heroes[4].Position);
        game.Run(0.8);
        studio.Shoot("heroes-skills");

        Vector3 centre = raid.townCenter!.Position;
        game.LookAt(centre);
        QVCamera.instance.Size = 12;
        QVObjectID[] spells = [TMID_Frozen, TMID_Rage, TMID_Tornado, TMID_Fog, TMID_Recover, TMID_Meteor];
        foreach ((int index, QVObjectID spell) in spells.Index())
        {
            // Turns a point nine units away by 60 degrees per spell, which spreads six spells
            // evenly on a circle. Index 0 lands at (0, 0, 9) and index 3 opposite it at (0, 0,
            // -9).
            Vector3 offset = Rotations.Euler(0, 60 * index, 0).Rotate(new Vector3(0, 0, 9));
            raid.CastMagic(QVUtility.GetTemplePreData().GetData(spell), centre + offset, level: 1);
            // The spells start 0.3 apart, so at the picture the first has run for 2.35 and the
            // last for 0.85. A longer pause here could let the early ones end before it.
            game.Run(0.3);
        }
        var arrow = Resources.Require<Template>(DirectIndicator.TemplatePath).Create(raid.root).Get<DirectIndicator>()!;
        arrow.SetPosition1(centre + new Vector3(3, 0, -3));
        arrow.SetPosition2(centre + new Vector3(3, 0, 5), maxLength: 6);
        game.Run(0.55);
        studio.Shoot("heroes-spells");
    }
}
