namespace Vantor.Battle;

/// <summary>One difficulty of a campaign stage: the village to beat and what it pays.</summary>
public class Challenge
{
    public const int MostStars = 3;

    public int Gold;
    public int Food;
    public Loot[] Loots = [];

    /// <summary>In the compact map format, which <see cref="RuntimeSingle.LoadMap"/> reads.</summary>
    public byte[]? Map;

    /// <summary>The town-centre level that the player needs.</summary>
    public int TownCenter = 1;

    private int _star = -1;

    /// <summary>The best result so far.</summary>
    public int Star
    {
        get => Math.Max(0, _star);
        set => _star = value;
    }

    public bool IsPlayed => _star >= 0;

    /// <summary>All the gold the first time, then less for each star already won.</summary>
    public int GoldOnOffer => VZDataManager.StageGold(Gold, IsPlayed, Star);
}

/// <summary>An item that a won stage may drop.</summary>
public class Loot
{
    public string Code = "";

    /// <summary>The chance, in ten-thousandths.</summary>
    public int Rate;

    public string RateWord =>
        Rate switch
        {
            >= 5000 => L.IBT_LP0,
            >= 3000 => L.IBT_NORMAL,
            > 1000 => L.IBT_LP2,
            _ => L.IBT_LP3,
        };
}
