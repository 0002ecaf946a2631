namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The result of a raid.</summary>
public class ResultUI : Component
{
    public static ResultUI? instance => null;

    public void ClearMutilRef() { }

    public void ResultCome(bool success, Item? item, int count) { }

    public void AfterResult() { }

    public void AfterLeagueResult(int added) { }
}
