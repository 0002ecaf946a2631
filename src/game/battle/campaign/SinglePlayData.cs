namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
public class SinglePlayData
{
    public Stage[] Stages = [];

    public static SinglePlayData Instance => new();

    public static void LoadOtherMap(string id) { }
}
