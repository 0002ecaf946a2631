namespace Vantor.Playtest;

/// <summary>The chat window's controls, by the paths that tests, shots and benches click.</summary>
public static class ChatPaths
{
    public const string Root = "ChatRoot/";
    public const string Toggle = Root + "PnlNml/1BtnToggle";
    public const string Main = Root + "PnlNml/1MainRoot/";
    public const string Input = Main + "MText/Input";
    public const string Send = Root + "M+PnlAdv/BtnSend";
    public const string Popups = Root + "Popups/";
    public const string Menu = Popups + "PopupMenu/Menu/Buttons/";
}
