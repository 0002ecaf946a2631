/*
 * Tints and shows the halo object that AddTo hangs under the avatar, hidden until InitHalo finds a
 * complete suit. InitHalo must run again whenever the hero's gear changes, as nothing here watches
 * the record.
 */
namespace Vantor.Units;

/// <summary>The coloured halo under a hero who wears a complete suit.</summary>
public sealed class HaloSystem : Component
{
    private const float WindowScale = 0.6f;
    private static readonly Material[] HeloMaterials =
    [
        new() { Color = Color.Hex(0x7BE07B) },
        new() { Color = Color.Hex(0x6EB8FF) },
        new() { Color = Color.Hex(0xFFC94A) },
    ];

    private SceneObject HeloEffect = null!;

    public bool IsShown => HeloEffect.ActiveSelf;

    public static void AddTo(SceneObject hero, SceneObject avatar)
    {
        SceneObject halo = hero.Add<HaloSystem>().HeloEffect = avatar.AddChild("Halo");
        halo.SetActive(false);
        Fx.Attach(halo, "HeroHalo");
    }

    public void InitHalo(HeroData record)
    {
        // A suit counts as complete when its matched pieces equal its target count. With no such
        // suit the default pair has a null key, which leaves the tint null and hides the halo.
        SuitConfig? suit = VZItemDataManager
            .GetSuitsMatches(record)
            .FirstOrDefault(match => match.Value == match.Key.targets.Count)
            .Key;
        // HaloID counts from 0, so 2 takes the third material, and an ID outside the list gives
        // null and no halo.
        Material? tint = suit == null ? null : HeloMaterials.ElementAtOrDefault(suit.HaloID);
        foreach (Renderer renderer in HeloEffect.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Material = tint;
        HeloEffect.SetActive(tint != null);
    }

    public void Narrow() => HeloEffect.LocalScale = new Vector3(WindowScale);
}
