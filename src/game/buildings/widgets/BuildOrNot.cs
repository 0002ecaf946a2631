/*
 * Puts the two buttons over the building and passes their clicks to whichever village, edit or
 * defmod scene is active at that moment. Confirming depends on canBuild, which starts false on
 * each successful setup and has to be set to true before a click can build.
 */
namespace Vantor.Buildings;

/// <summary>The confirm and cancel buttons above a building that is being placed.</summary>
public sealed class BuildOrNot : QVObjectUI
{
    public bool canBuild
    {
        get;
        set
        {
            // The value is kept even while there is no UI, since Confirm reads it and not the
            // button's look.
            field = value;
            if (objectUI != null)
                Part<UIButtonEx>("Confirm").SetState(value, true);
        }
    }

    public void Init(float yOffset)
    {
        if (VZSceneManager.Active is not (VZBuildSceneManager or VZEditSceneManager or VZDefmodSceneManager))
            return;
        if (!InitObjectUI(ObjectUIType.BuildOrNot, yOffset))
            return;
        canBuild = false;
        Part<Button>("Confirm").Clicked = Confirm;
        Part<Button>("Cancel").Clicked = Cancel;
    }

    protected override float Reach => 74;

    protected override Vector2 Spread => new(74, 0);

    public void Confirm()
    {
        // Confirm is public, so the check must hold here too and not only in the button's state.
        if (!canBuild)
            return;
        // A window over the village, the shop above all, hides the buttons: whatever reaches them there was not aimed.
        if (VZSceneManager.Active is VZBuildSceneManager home)
        {
            if (!WyxUIBase.HasOpenedUI)
                home.Build();
            return;
        }
        (VZSceneManager.Active as VZEditSceneManager)?.Build();
        (VZSceneManager.Active as VZDefmodSceneManager)?.Build();
    }

    /// <summary>
    /// Unlike confirming, this ignores canBuild and open windows, so a placement on forbidden
    /// ground can still be abandoned.
    /// </summary>
    public void Cancel()
    {
        (VZSceneManager.Active as VZBuildSceneManager)?.CancelBuild();
        (VZSceneManager.Active as VZEditSceneManager)?.CancelBuild();
        (VZSceneManager.Active as VZDefmodSceneManager)?.CancelBuild();
    }

    [Template("ObjectUI/BuildOrNot")]
    private static void Layout(SceneObject root)
    {
        root.AddRoundButton("Cancel", "close", (-40, 40, 68, 68), null, Tint.Red);
        root.AddRoundButton("Confirm", "confirm", (40, 40, 68, 68), null, Tint.Green).AddLighting();
    }
}
