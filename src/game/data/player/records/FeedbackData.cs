namespace Vantor.Data;

/// <summary>A question that the player sent to support, with its answer.</summary>
public class FeedbackData
{
    public string? id;
    public int type;
    public string? reason;
    public string? dealResult;
    public int TimeStamp;
    public bool isRead;

    public bool isDealed => !string.IsNullOrEmpty(dealResult);

    public string TimeString => QVUtility.LocalDateTime(TimeStamp);
}
