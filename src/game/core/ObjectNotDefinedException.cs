namespace Vantor.Core;

/// <summary>Data names an object kind or level that this client's tables do not define.</summary>
public partial class ObjectNotDefinedException(string message) : Exception(message)
{
    public ObjectNotDefinedException(Enum kind)
        : this(kind.ToString()) { }
}
