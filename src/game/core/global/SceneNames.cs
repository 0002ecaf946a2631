namespace Vantor.Core;

/// <summary>The scenes of the game, in the order in which a run passes through them.</summary>
public static class SceneNames
{
    public const string Init = "QVInit";
    public const string Start = "Start";
    public const string Login = "Login";
    public const string Game = "2dtest";
    public const string Reset = "Reset";
    public const string Offline = "Offline";
}
