namespace Vantor.Battle;

/// <summary>The colosseum's painted hall, screen high, behind the arena's windows.</summary>
public static class ArenaHallPicture
{
    // The hall is a texture of its own, not an atlas sprite, so it is drawn as a picture.
    public static Picture AddHall(SceneObject root) =>
        root.AddGroup("Hall")
            .Add<Picture>(it =>
                (it.Texture, it.Size) = (
                    Resources.Load<Texture>(ArenaHall.Path),
                    new(UIScreen.Height * ArenaHall.Width / ArenaHall.Height, UIScreen.Height)
                )
            );
}
