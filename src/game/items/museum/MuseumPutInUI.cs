namespace Vantor.Items;

// TODO(items): build the put-in dialog; the collect button stays hidden until its template is registered.
/// <summary>Puts pieces of one item into the museum.</summary>
public class MuseumPutInUI : WyxUIBase
{
    public void Init(Item item) { }
}
