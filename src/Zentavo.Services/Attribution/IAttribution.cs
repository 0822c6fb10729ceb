namespace Zentavo.Services;

/// <summary>The service that learns which campaign brought a player, and what became of them.</summary>
public interface IAttribution
{
    void SetDebug(bool isDebug);

    void Initialize(string developerKey, string appId, IConversionListener? listener);

    void StartPurchaseConnector();

    void Start();

    void SendEvent(string name, params (string Key, string Value)[] values);

    /// <summary>Writes to the service's own log.</summary>
    void WriteLog(string tag, string text);
}

/// <summary>Hears where an install or an opening of the game came from.</summary>
public interface IConversionListener
{
    void OnConversionDataSuccess(string data);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string data);

    void OnAppOpenAttributionFailure(string error);
}
