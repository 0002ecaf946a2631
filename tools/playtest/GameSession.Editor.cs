using Vantor.Server;

namespace Vantor.Playtest;

// The layout editor, speed-up cards and visits.
public sealed partial class GameSession
{
    public const string TrayPath = "FormEditModeUI/Bottom/Tray/List/";

    public VZEditSceneManager Editor => (VZEditSceneManager)VZSceneManager.Active!;

    /// <summary>The tray's cards from left to right.</summary>
    public FormEditCard[] TrayCards =>
        [
            .. Find(TrayPath + "Grid")
                .Children.Select(child => child.Get<FormEditCard>()!)
                .OrderBy(card => card.Object.LocalPosition.X),
        ];

    public void OpenLayouts()
    {
        Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/EditMode");
        Settle();
    }

    /// <summary>Goes from the village into a layout, numbered from 1 as its card is.</summary>
    public void EditLayout(int number, string use = "Match")
    {
        OpenLayouts();
        Click($"UIFormEditMode/Cards/Layout{number}/{use}");
        if (VZPlayerManager.Me.IsUsingMap(number - 1))
            AnswerDialog(true);
        AwaitMode(GameMode.MODE_FORMEDIT);
    }

    /// <summary>Clicks "Apply", "Save", "Copy" or "Remove", and says yes if that asks.</summary>
    public void UseEditorTool(string tool)
    {
        Click("FormEditModeUI/Tools/" + tool);
        if (WyxUIBase.IsOpenedUI(Dialog))
            AnswerDialog(true);
        Run(0.5);
        Settle();
    }

    /// <summary>Waits until a mode has loaded and the clouds have gone.</summary>
    public void AwaitMode(GameMode mode) =>
        Until(
            () => VZGameManager.instance.currentMode == mode && !QVGameManager.instance.isLock && !CloudFadeUI.IsActive,
            what: $"{mode} to load"
        );

    /// <summary>Adds items to the bag on the server, and reloads.</summary>
    public void GiveItems(params (string Code, int Count)[] stacks) =>
        GiveItems([.. stacks.Select(stack => (stack.Code, 0, stack.Count))]);

    /// <summary>Adds items of a level to the bag on the server, and reloads.</summary>
    public void GiveItems(params (string Code, int Level, int Count)[] stacks)
    {
        OnServer(
            (db, player) =>
            {
                List<OwnedItem> items = db.Get<Bag>(player.Id).Items;
                foreach ((string code, int level, int count) in stacks)
                    items.Add(
                        new()
                        {
                            Code = code,
                            Level = level,
                            Stack = count,
                            Position = items.Count,
                        }
                    );
            }
        );
        Restart();
    }
}
