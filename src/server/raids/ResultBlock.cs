namespace Vantor.Server;

/// <summary>The "info" that starts a raid, in which the attacker leaves room for the outcome. See docs/replays.md.</summary>
internal sealed class ResultBlock
{
    private const int PercentOffset = 13;
    private const int HeaderSize = 46;
    private const int GuildIdSize = 16;
    private const int StandingSize = 3;
    private const int LootSize = 8;
    private const int TroopSize = 3;
    private const int HeroSize = 2;
    private const int SeedSize = 4;

    private const int AttackerInGuild = 0x01;
    private const int DefenderInGuild = 0x02;
    private const int AgainstRival = 0x10;
    private const int StarShift = 5;
    private const int CastleUsed = 0x80;

    private readonly byte[] _info;

    /// <summary>Refuses a block that lacks the room which its header promises.</summary>
    public ResultBlock(byte[] info)
    {
        _info = info;
        Args.Require(info.Length >= HeaderSize && info.Length >= End + SeedSize, "info");
    }

    public bool IsNpc => Has(AgainstRival);

    /// <summary>Where the outcome ends, and the defender's state or else the seed begins.</summary>
    public int End => HeroesOffset + HeroSlots * HeroSize;

    private int TroopSlots => _info[1];
    private int HeroSlots => _info[2];
    private int AttackerOffset => HeaderSize + (IsNpc ? 0 : SideSize(DefenderInGuild));
    private int LootOffset => AttackerOffset + SideSize(AttackerInGuild);
    private int HeroesOffset => LootOffset + LootSize + TroopSlots * TroopSize;

    public byte[] Completed(BattleRecord battle)
    {
        byte[] block = [.. _info];
        block[0] = (byte)(block[0] % (1 << StarShift) | battle.Stars << StarShift | (battle.Castle ? CastleUsed : 0));
        block[PercentOffset] = (byte)battle.Percent;
        // The change of honour is the last byte of each side.
        if (!IsNpc)
            block[AttackerOffset - 1] = (byte)battle.DefenderHonour;
        block[LootOffset - 1] = (byte)battle.AttackerHonour;

        var output = new BinaryWriter(new MemoryStream(block) { Position = LootOffset });
        output.Write(battle.Gold);
        output.Write(battle.Food);
        foreach (var slot in battle.Troops.Take(TroopSlots))
            output.Write([slot.Id, slot.Level, slot.Count]);
        output.BaseStream.Position = HeroesOffset;
        foreach (var slot in battle.Heroes.Take(HeroSlots))
            output.Write([slot.Id, slot.Level]);
        return block;
    }

    private bool Has(int flag) => (_info[0] & flag) != 0;

    private int SideSize(int guildFlag) => StandingSize + (Has(guildFlag) ? GuildIdSize : 0);
}
