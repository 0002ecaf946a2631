namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>One entry of a training queue.</summary>
public class TrainingSoldierCard : Component
{
    public QVObjectID mId;
    public Guid mSlotID;
    public bool mIsBuffer;
}
