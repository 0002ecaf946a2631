namespace Vantor.Social;

internal static class SocialKit
{
    /// <summary>A round button that repeats while held, and greys while it can go no further.</summary>
    public static ContinuesButton AddStepper(this SceneObject parent, string name, string icon, Box box, Tint tint)
    {
        var button = parent.AddRoundButton(name, icon, box.Place(48, 50), null, tint);
        var stepper = button.Object.Add<ContinuesButton>();
        stepper.sprites = [button.Background, button.Icon];
        return stepper;
    }
}
