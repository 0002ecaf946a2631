namespace Vantor.UI;

// TODO(ui): build the rest of this class.
public class PopupMenu
{
    /// <summary>A row that the menu can be opened for.</summary>
    public interface IData
    {
        string PlayerId { get; }
        string PlayerName { get; }
        int PlayerLevel { get; }
        GuildBaseInfo? Empire { get; }
    }

    public interface IDetailData
    {
        QVObjectID PlayerIcon { get; }
        int PlayerLeague { get; }
    }

    public interface IPromoteData
    {
        int ToJob { get; }
    }
}
