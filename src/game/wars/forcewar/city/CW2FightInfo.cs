/*
 * Shows both sides of one fight under a fixed title. Add builds the panel hidden, and the city
 * view activates it before Init fills the two player lines.
 */
namespace Vantor.Wars;

/// <summary>The detail of a fight running in the city: both fighters.</summary>
public sealed class CW2FightInfo : Component
{
    private const int PortraitSize = 64;

    private UILabelEx _title = null!;
    private PlayerLine _attacker;
    private PlayerLine _defender;

    public BattleFightData? mData { get; private set; }

    public void Init(BattleFightData data)
    {
        // Kept because the city view reads its uid after a poll to look for the same fight among
        // the new cards.
        mData = data;
        _attacker.Show(data.name, data.exp, data.logoID, data.forceID);
        _defender.Show(data.eName, data.eExp, data.eLogoID, data.eForceID);
        _title.SetText(nameof(L.CW_InBattle));
    }

    public static CW2FightInfo Add(SceneObject parent)
    {
        var root = parent.AddGroup("Fight");
        var info = root.Add<CW2FightInfo>();
        info._title = DetailPanel.Add(root, (0, 0, 400, 300));
        info._attacker = PlayerLine.Add(root, "Attacker", (0, 40, 360, 80), PortraitSize);
        root.AddIcon("Versus", "swords", (0, -22, 36, 36));
        info._defender = PlayerLine.Add(root, "Defender", (0, -90, 360, 80), PortraitSize);
        // Hidden until a fight is selected, as it shares its parent with the waiting player's
        // detail.
        root.SetActive(false);
        return info;
    }
}
