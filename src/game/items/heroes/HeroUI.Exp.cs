namespace Vantor.Items;

// What the window shows once a draught's hero has grown; the shrine has grown it already.
public sealed partial class HeroUI
{
    public void ShowFed(QVObjectID hero, int risen)
    {
        // The player may have turned to another hero while the draught was on its way.
        if (hero != mCurObjectID)
            return;
        if (risen > 0)
        {
            if (mHeroTrans.Alive() && mHeroTrans.GetInChildren<AnimControl>() is { } anim)
            {
                anim.ActionChange(AnimationType.LevelUp, true);
                StartRoutine(ResetToIdle());
            }
            infoUI.Init(hero, mHeroTrans, this);
        }
        InitExp(hero);
    }
}
