namespace Zentavo.Services;

/// <summary>The service that is told what players do. Sending never fails toward the game.</summary>
public interface IAnalytics
{
    /// <summary>The service's standard name for the view of a screen.</summary>
    const string ScreenView = "screen_view";

    void SetCollectionEnabled(bool isEnabled);

    /// <summary>A parameter's value is a text, an integer or a double.</summary>
    void LogEvent(string name, params (string Name, object Value)[] parameters);
}
