namespace Vantor.Battle;

// The empire war's map under the chooser.
public sealed partial class BattleChooseUI
{
    private EWCityManager? mEmpireWarRoot;

    /// <summary>The empire-war map, made on first use.</summary>
    public EWCityManager EmpireWarRoot => WarRoot(ref mEmpireWarRoot, "EWRoot");

    /// <summary>Fades into the empire-war map, which asks the server for the war's state.</summary>
    public void OnClickEmpireWarEnter() => EmpireWarRoot.Init(needFade: true);
}
