namespace Vantor.Buildings;

// TODO(defences): build the rest of this class.
public class CollectorRobComponent : Component
{
    public void Robbed(int curHP, int damage) { }

    public void Clear() { }
}
