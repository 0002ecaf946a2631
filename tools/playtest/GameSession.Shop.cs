using Vantor.Server;

namespace Vantor.Playtest;

public sealed partial class GameSession
{
    /// <summary>Opens a catalogue and scrolls to a card.</summary>
    public SceneObject FindInShop(ShopUI.Catalog catalog, object card)
    {
        ShopUI.Init(catalog);
        Until(() => !CardCreator.IsRunning());
        SceneObject found = Find($"ShopUIRoot/PanelClip/MenuIems/{card}");
        Run(0.2);
        found.GetInParents<ScrollPanel>()!.CenterOn(found);
        Step();
        return found;
    }

    public void ClickInShop(ShopUI.Catalog catalog, object card) => Click(FindInShop(catalog, card));

    /// <summary>Accepts or declines whichever question the spending prompt shows, and waits for what follows.</summary>
    public void AnswerPrompt(bool yes)
    {
        GemPromptBox prompt = VZGameManager.instance.gemPrompUI;
        Until(() => WyxUIBase.IsOpenedUI(prompt), what: "the spending prompt");
        SceneObject question = prompt.Object.FindChild("Panel")!.Children.First(panel => panel.ActiveSelf);
        Click(question.Children.First(part => part.Get<ThemeButton>() != null && part.Name == "Btn-Cancel" != yes));
        Run(0.2);
        Settle();
    }

    /// <summary>Takes a pack through the pretend checkout.</summary>
    public void BuyDiamonds(QVObjectID pack, bool confirm = true)
    {
        ClickInShop(ShopUI.Catalog.Treasure, pack);
        AnswerDialog(confirm);
        Settle();
        Run(0.3);
        Settle();
    }

    /// <summary>Gives the village the shrine that the shop's item packs ask for.</summary>
    public void AddShrine()
    {
        OnServer(
            (db, player) =>
                new Vantor.Server.Village(db, player.Id).Put(
                    BuildingRecord.Create(900, (int)QVObjectID.BID_Shrine, 1, 12, 13, Server.Context.Now)
                )
        );
        Restart();
    }
}
