namespace Vantor.UI;

// TODO(ui): build the rest of this class.
/// <summary>One portrait of the naming window.</summary>
public class InputPicCard : Component
{
    public LogoDataPreDefineData mData = null!;

    public void Unlock() { }
}
