/*
 * Builds the reward window as a frame with two scrolling lists, rewards first and gifts second,
 * and stores their panels and grids in the fields that Init works on.
 */
namespace Vantor.Wars;

public sealed partial class EWRewardDetailUI
{
    [Template("UI/Prefab/EWRewardDetailUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<EWRewardDetailUI>();
        Box body = window.AddFrame(nameof(L.CW_EWRewardInfo), 840, 604).Body;
        Box[] halves = body.Rows(2, Theme.Gap);
        window._rewards = AddList(root, "Rewards", halves[0], EWRewardCard.Size.Height, out window.mGrid);
        window._gifts = AddList(root, "Gifts", halves[1], EWGiftCard.Size.Height, out window.mGiftGrid);
    }
}
