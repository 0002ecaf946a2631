namespace Vantor.Boot;

/// <summary>
/// The way to a channel's SDK. Answers come later, as calls by name on the object "_SDKProxy3", each with one text.
/// </summary>
public interface IJavaBridge
{
    /// <summary>"Init", "Login", "Pay", "Exit" or "ExtraMethod"; 0 means that it was taken on.</summary>
    int Call(string method, string? argument);

    /// <summary>A method of the application's activity, through which the aggregating channel is reached.</summary>
    object? CallActivity(string method, params string?[] arguments);

    /// <summary>A JSON object with the values of the named keys.</summary>
    string GetMetaData(string[] names);

    void ShowToast(string text);

    void RestartApplication();

    void CheckAndRequestPermissions(int requestCode, string[] permissions);
}
