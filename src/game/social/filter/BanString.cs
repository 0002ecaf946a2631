namespace Vantor.Social;

/// <summary>The table of banned words.</summary>
public class BanString : GameTable
{
    public const string NAME = "BanString";

    public string[] banString = [];

    public static BanString Instance => GameDataLoader.Load<BanString>(NAME)!;
}
