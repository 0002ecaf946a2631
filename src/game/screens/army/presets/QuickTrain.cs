namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The training presets.</summary>
public class QuickTrain
{
    public record struct Unit(QVObjectID id, int count = 1);
}
