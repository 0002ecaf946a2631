/*
 * Lists the steps of two separate state sets, both starting at None, the value an unset field
 * holds.
 */
namespace Vantor.Items;

/// <summary>The states of the forge screens.</summary>
public static class UIItemEnums
{
    public enum EnumSk
    {
        None,
        Init,
        RearrangeItems,
        Loading,
        Ready,
        Done,
    }

    public enum EnumMv
    {
        None,
        Dragging,
        Drop,
        Done,
    }
}
