namespace Vantor.Items;

/// <summary>A popup of the item screens: one lives at a time, and it closes when the game goes back to the login.</summary>
public abstract class ItemPopup<T> : Component
    where T : ItemPopup<T>
{
    public static T? sInstance;

    public abstract bool IsOpen { get; }

    public abstract void OnClose();

    protected override void Wake() => sInstance = (T)this;

    protected override void Update()
    {
        if (IsOpen && Scenes.Current == SceneNames.Login)
            OnClose();
    }

    protected override void OnDestroy()
    {
        if (sInstance == this)
            sInstance = null;
    }
}
