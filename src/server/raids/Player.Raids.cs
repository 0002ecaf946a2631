namespace Vantor.Server;

public sealed partial class Player
{
    /// <summary>The server time from which the next friendly battle may start.</summary>
    public long NextFriendMatch { get; set; }

    /// <summary>The village that the player is looking at or attacking.</summary>
    public Match? Match { get; set; }

    /// <summary>The match that holds this village. Meanwhile its owner cannot log in, nor anyone else attack it.</summary>
    public string? HeldBy { get; set; }
    public long HeldUntil { get; set; }

    /// <summary>The ids of the latest <see cref="BattleRecord"/>s, newest last.</summary>
    public List<string> Attacks { get; set; } = [];
    public List<string> Defences { get; set; } = [];

    /// <summary>The opponents shown last, who are not offered again at once.</summary>
    public List<string> RecentOpponents { get; set; } = [];

    /// <summary>Makes the next rival.</summary>
    public int RivalSeed { get; set; } = Random.Shared.Next(1 << 30);

    public RaidTask RaidTask { get; set; } = new();

    public bool IsUnderAttack(long now) => HeldBy is not null && now < HeldUntil;
}
