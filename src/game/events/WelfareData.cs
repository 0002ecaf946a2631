namespace Vantor.Events;

// TODO(events): build the rest of this class.
public class WelfareData
{
    public QVObjectID welfareID;

    public bool ShowTips;
}
