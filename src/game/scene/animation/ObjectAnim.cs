namespace Vantor.Scene;

/// <summary>Shows a building's level and status by switching lists of sprites, and plays the effects at its place.</summary>
public class ObjectAnim : Component
{
    public enum BuildStatus
    {
        Idle = 0,
        Update = 1,
        Destory = 2,
    }

    /// <summary>Sprites whose frame shows the level.</summary>
    public List<AnimatedSprite> NeedLevelList = [];

    /// <summary>Shown only while the building stands idle: smoke, banners, guards.</summary>
    public List<Renderer> IdleEffectList = [];

    /// <summary>The building itself, which stays in sight during an upgrade.</summary>
    public List<Renderer> IdleAnimList = [];
    public List<Renderer> DestoryAnimList = [];

    /// <summary>The site of a building that is being built from nothing.</summary>
    public List<Renderer> InbuildingAnimList = [];

    /// <summary>The scaffolding of an upgrade.</summary>
    public List<Renderer> InUpdateAnimList = [];

    public BuildStatus currentStatus { get; private set; }

    /// <summary>0 while the building is being built from nothing.</summary>
    public int Level { get; protected set; }

    public static void SetListState(List<Renderer> sprites, bool state)
    {
        foreach (Renderer sprite in sprites)
            sprite.Object.SetActive(state);
    }

    public virtual void SetLevel(int level)
    {
        Level = level;
        if (level == 0)
            SetInUpdate();
        else
            ShowLevelFrame(level - 1);
    }

    public virtual void SetIdle() => Show(BuildStatus.Idle, IdleAnimList, IdleEffectList);

    public virtual void SetDestory() => Show(BuildStatus.Destory, DestoryAnimList);

    public virtual void SetInUpdate()
    {
        if (Level > 0)
            Show(BuildStatus.Update, IdleAnimList, InUpdateAnimList);
        else
            Show(BuildStatus.Update, InbuildingAnimList);
    }

    public void EffectSelectFood(int buildID) => VZEffectManager.instance.EffectSelectFood(Object.Position, buildID);

    public void EffectSelectGold(int buildID) => VZEffectManager.instance.EffectSelectGold(Object.Position, buildID);

    public void EffectPutDown(int scale) => VZEffectManager.instance.EffectPutDown(Object.Position, scale);

    public void EffectDestory(int scale) => VZEffectManager.instance.EffectDestory(Object.Position, scale);

    public void EffectCompleteUpgrade(int scale) =>
        VZEffectManager.instance.EffectCompleteUpgrade((Object.Parent ?? Object).Position, scale);

    protected override void Wake()
    {
        SetIdle();
        foreach (AnimatedSprite sprite in NeedLevelList)
            sprite.PlayAutomatically = false;
    }

    /// <summary>Called before the lists are switched, for the kinds that show more than the lists hold.</summary>
    protected virtual void OnStatus(BuildStatus status) { }

    protected void ShowLevelFrame(int frame)
    {
        foreach (AnimatedSprite sprite in NeedLevelList)
            Hold(sprite, frame);
    }

    protected static void Hold(AnimatedSprite? sprite, int frame)
    {
        sprite?.PlayAutomatically = false;
        sprite?.Stop();
        sprite?.SetFrame(frame);
    }

    /// <summary>Hides first, so that a sprite in both a hidden and a shown list ends up shown.</summary>
    private void Show(BuildStatus status, params ReadOnlySpan<List<Renderer>> shown)
    {
        currentStatus = status;
        OnStatus(status);
        foreach (
            List<Renderer> list in (ReadOnlySpan<List<Renderer>>)
                [IdleEffectList, IdleAnimList, DestoryAnimList, InbuildingAnimList, InUpdateAnimList]
        )
            if (!IsAmong(list, shown))
                SetListState(list, false);
        foreach (List<Renderer> list in shown)
            SetListState(list, true);
    }

    // A seeking tower shows itself idle every step; the span's own search would ask a comparer for each list.
    private static bool IsAmong(List<Renderer> list, ReadOnlySpan<List<Renderer>> lists)
    {
        foreach (List<Renderer> each in lists)
            if (ReferenceEquals(each, list))
                return true;
        return false;
    }
}
