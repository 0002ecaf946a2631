namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
public class TrainInfo
{
    public static void Refresh() { }
}
