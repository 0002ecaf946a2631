namespace Vantor.Village;

// TODO(village): build the rest of this class.
/// <summary>The news window.</summary>
public class AnnounceLog
{
    public static AnnounceLog? instance { get; } = new();

    public void Display(int id) => QVGameManager.instance.NeedNews = false;
}
