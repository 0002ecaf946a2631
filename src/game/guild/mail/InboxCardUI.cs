namespace Vantor.Guild;

/// <summary>The base of the cards in the guild window's common list.</summary>
public abstract class InboxCardUI : Component, CardCreator.ICard
{
    public const float RowWidth = 732;
    public const float RowHeight = 180;

    /// <summary>The mail of a mail card, until that has been taken or turned down.</summary>
    public QVMailData? mMailData;

    public abstract void Init(object data1, object? data2, int index);

    /// <summary>When the mail was sent, in the player's own time.</summary>
    protected static string SentAt(QVMailData mail) => QVUtility.LocalDateTime(mail.TimeStamp);

    /// <summary>Adds the card's surface and returns the room on it.</summary>
    protected Box AddSurface()
    {
        Box card = (0, 0, RowWidth, RowHeight - Theme.Gap);
        Object.AddCard("Card", card);
        return card.Inset(14, 10).Move(0, 1);
    }
}
