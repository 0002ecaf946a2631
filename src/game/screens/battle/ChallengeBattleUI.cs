namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The challenge window.</summary>
public class ChallengeBattleUI
{
    public static ChallengeBattleUI? instance => null;

    public void OnCloseClick() { }

    public static void Show(bool forceRefreshInterface) { }
}
