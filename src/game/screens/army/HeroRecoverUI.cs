namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
public class HeroRecoverUI
{
    public static HeroRecoverUI instance => new();

    public void Show(QVObjectID heroId, HeroState state) { }
}
