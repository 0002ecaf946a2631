namespace Vantor.Tasks;

// TODO(tasks): build the rest of this class.
public class PredefTasks
{
    public class ItemReward
    {
        public string m_Code = "";
        public int m_Count;
    }
}
