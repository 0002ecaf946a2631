namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
public class HeroRecoverUI
{
    public static HeroRecoverUI instance => new();

    // Until the draughts can be chosen here, owning some must not bar the way to healing.
    public void Show(QVObjectID heroId, HeroState state) => VZPlayerManager.instance.OfferDiamondHealing(state, heroId);
}
