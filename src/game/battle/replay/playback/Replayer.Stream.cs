/*
 * Decodes a recorded stream into one pending order at a time, which the base class plays when its
 * step count reaches the order's frame. Each read takes a record's fixed part, then the extra
 * bytes its index calls for, and resolves the unit through the army in the battle's record. The
 * stream position, the last frame and the next hero's place advance together, so they are also
 * rewound together. An order that resolves to no unit leaves null, which stops the orders just as
 * the end of the stream does.
 */
namespace Quorvane.Replay;

public abstract partial class Replayer
{
    /// <summary>Plays a stream, whose records name the units by their place in the entry's army.</summary>
    private sealed class _2 : Replayer
    {
        private const int WalkingCells = MapPos.WalkingGridSize * MapPos.WalkingGridSize;

        private readonly ReplayStream _data;
        private readonly Record _rec;
        private readonly Record.Unit[] _army;
        private int _nextHero;

        public _2(ReplayStream data, Record rec)
        {
            (_data, _rec, _army) = (data, rec, rec.Army ?? []);
            // Read through once, so that a damaged stream is refused before anything is shown.
            Rewind();
            do GetNextData();
            while (_nextData != null);
        }

        public override int Version => 2;

        public override Record GetRecord() => _rec;

        protected override void Reset()
        {
            (_totalFrame, RandomManager.instance.seed) = (_data.TotalFrame, _data.RandomSeed);
            // The constructor's pass left the reader and the hero counter at their ends.
            Rewind();
        }

        protected override void GetNextData()
        {
            // Equal frames are fine, as several orders can share a step: 40, 40, 55 passes, but
            // 40, 39 throws. Playback waits for an exact match, so an earlier frame would never
            // come up and would hold back all later orders.
            int previous = _nextFrame;
            (_nextFrame, _nextData) = (_data.Read(out int index, out int pos), null);
            // Tested before the sequence check, which would reject -1 as a step backwards.
            if (_nextFrame == ReplayStream.End)
                return;
            if (_nextFrame < previous || _nextFrame > _data.TotalFrame)
                throw new InvalidDataException("The orders are out of sequence.");

            _airborne = index is ReplayStream.AirborneTroop or ReplayStream.AirborneHero;
            _nextData = index switch
            {
                ReplayStream.AirborneHero or ReplayStream.HeroDeployed => ReadHero(),
                ReplayStream.AirborneTroop => Deploy(_data.ReadExtra(), new AvatarData()),
                ReplayStream.TwoPoints => ReadLine(),
                ReplayStream.HeroSkill => new(Manager.HID_S2C((byte)_data.ReadExtra()), SkillMarker, 0, friend: true),
                ReplayStream.CastleDeployed => ReadCastle(),
                _ => Deploy(index, new AvatarData()),
            };
            bool hasNoTarget = index == ReplayStream.HeroSkill && pos == ReplayStream.NoPosition;
            if (_nextData != null)
                (_nextData.friend, _nextData.leftTopPos) = (true, hasNoTarget ? pos : OnGrid(pos));
        }

        /// <summary>
        /// Cells come from unsigned 16-bit values, so only the upper bound needs a test.
        /// </summary>
        private static int OnGrid(int cell) =>
            cell < WalkingCells ? cell : throw new InvalidDataException("An order lies off the map.");

        private void Rewind()
        {
            (_nextFrame, _nextHero) = (0, Array.FindIndex(_army, unit => unit.ID.IsHero()));
            _data._ResetRead();
        }

        /// <summary>
        /// Gives null for a slot outside the army and for a hero, since heroes are deployed only
        /// through their own marks.
        /// </summary>
        private AvatarData? Deploy(int index, AvatarData record)
        {
            if (_army.ElementAtOrDefault(index) is not { } unit || unit.ID.IsHero())
                return null;
            (record.objectID, record.level) = (unit.ID, unit.Level);
            return record;
        }

        /// <summary>
        /// The mark fills the record's index byte, so the slot follows in the extra bytes, after
        /// the second cell.
        /// </summary>
        private AvatarData? ReadLine()
        {
            _data.ReadExtra(out int pos2, out int index);
            return Deploy(index, new AvatarData_2ndPos { leftTopPos2 = OnGrid(pos2) });
        }

        /// <summary>
        /// Hero records name no slot: with the first hero at place 3, the first such order takes 3
        /// and the next 4. This relies on heroes standing together in the army.
        /// </summary>
        private HeroData? ReadHero()
        {
            if (_army.ElementAtOrDefault(_nextHero) is not { } unit)
                return null;
            _nextHero++;
            var hero = new HeroData { objectID = unit.ID, level = unit.Level };
            _data.ReadExtra(hero);
            hero.hp =
                QVUtility.GetHeroPreData().GetData(unit.ID)?.GetUpgradeData(hero.starValue).GetHP(hero.level) ?? 0;
            return hero;
        }

        /// <summary>Its level is the banner of the attacker's guild.</summary>
        private SmallCastleData ReadCastle()
        {
            // As the battle began: the raid placed it with the banner of that moment.
            Record.Player attacker = _rec.Class == ResultClass.Attack ? _rec.AnotherPlayer : _rec.Opponent;
            int banner = attacker.HasUnion ? attacker.Union.Banner : 0;
            var castle = new SmallCastleData { objectID = QVObjectID.BID_SmallCastle, level = banner };
            _data.ReadExtra(castle.mArmy);
            return castle;
        }
    }
}
