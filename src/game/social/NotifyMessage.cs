namespace Vantor.Social;

// TODO(social): build the rest of this class.
public class NotifyMessage
{
    public int e_op_type;
}
