namespace Vantor.Playtest;

public sealed partial class GameSession
{
    private const string TownButtons = "BuildUI/PanelAdv/AnchorButtomRight/";

    /// <summary>Presses Escape and waits for the window to go.</summary>
    public void GoBack()
    {
        Strike(Key.Escape);
        Run(0.3);
    }

    public void OpenOptions()
    {
        Click(TownButtons + "Option");
        Run(0.2);
    }

    /// <summary>Clicks one of the buttons that the arrow above the options unfolds.</summary>
    public void ClickUnfolded(string button)
    {
        if (SceneObject.Find(TownButtons + "Extend") is not { ActiveInTree: true })
            Click(TownButtons + "Stretch");
        Click(TownButtons + "Extend/" + button);
        Run(0.5);
    }

    /// <param name="language">"EN", "CN" or "TC".</param>
    public void ChooseLanguage(string language)
    {
        OpenOptions();
        Click("Option/Main/Menu/Language");
        Click("Option/Languages/" + language);
        AnswerDialog(true);
        Run(0.3);
        Settle();
    }
}
