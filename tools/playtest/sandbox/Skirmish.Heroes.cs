using Quorvane;

namespace Vantor.Playtest;

public sealed partial class Skirmish
{
    /// <summary>A healthy hero's record, wearing the items with these codes.</summary>
    public static HeroData HeroRecord(QVObjectID kind, int level = 1, params string[] gear)
    {
        var record = new HeroData
        {
            objectID = kind,
            level = level,
            friend = true,
        };
        record.hp = HeroState.Of(record).totalHp;
        foreach (string code in gear)
        {
            var piece = new Equipment { item_code = code, level = 1 };
            piece.position = (int)((EquipmentConfig)piece.ItCf).part;
            record.equipment_list.Add(piece);
        }
        return record;
    }

    /// <summary>A hero that faces +x and stays where it is until something stirs it.</summary>
    public Hero StandHero(HeroData record, int x, int y)
    {
        record.leftTopPos = WalkingIndex(x, y);
        var hero = (Hero)Scene.OnCreate(record)!;
        hero.anim!.DirectChange(Vector3.UnitX);
        return hero;
    }

    public Hero StandHero(QVObjectID kind, int x, int y, params string[] gear) =>
        StandHero(HeroRecord(kind, 1, gear), x, y);

    public Hero SendHero(QVObjectID kind, int x, int y, params string[] gear) => Start(StandHero(kind, x, y, gear));

    /// <summary>An unarmoured defender that neither moves nor falls, at an offset from a point.</summary>
    public Army StandDummy(Vector3 from, float dx, float dz, QVObjectID kind = QVObjectID.AID_Archer)
    {
        Army dummy = Toughen(Stand(kind, 0, 0, friend: false));
        dummy.Position = from + new Vector3(dx, 0, dz);
        return dummy;
    }

    public Magic Cast(QVObjectID spell, Vector3 at, int level = 1) =>
        Scene.CastMagic(QVUtility.GetTemplePreData().GetData(spell), at, level, out Magic? magic)
            ? magic
            : throw new InvalidOperationException($"{spell} was refused.");
}
