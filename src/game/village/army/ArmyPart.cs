namespace Vantor.Village;

/// <summary>A tab of the army window: its content shows while the tab is chosen, and fills itself as it shows.</summary>
public abstract class ArmyPart : Component, IWindowPage<ArmyUI.Tab>
{
    public void Enter(ArmyUI.Tab tab) => Object.SetActive(true);

    public void Close() => Object.SetActive(false);
}
