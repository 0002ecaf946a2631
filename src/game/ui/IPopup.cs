namespace Vantor.UI;

/// <summary>A popup that its owner keeps one of open at a time and closes through this.</summary>
public interface IPopup
{
    /// <param name="clear">Also forget what the popup was shown for.</param>
    void Close(bool clear);
}
