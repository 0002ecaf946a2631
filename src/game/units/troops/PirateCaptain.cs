namespace Vantor.Units;

// TODO(units): build the rest of this class.
/// <summary>The captain who rouses fallen pirates.</summary>
public class PirateCaptain : Army
{
    public static bool Inspired(QVObject obj) => false;
}
