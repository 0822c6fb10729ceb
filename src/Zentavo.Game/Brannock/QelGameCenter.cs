namespace Zentavo.Game;

/// <summary>The library's place for multiplayer game services, which this game does not use.</summary>
public sealed class QelGameCenter : QelSingleton<QelGameCenter>;

/// <summary>What a multiplayer match reports.</summary>
public interface IQelGameCenter
{
    void MatchWasCancelled();

    void MatchDidFailed();

    void MatchReady();

    void ReceiveData(byte[] data, string playerID);

    void PlayerStateChanged(string playerID, bool isConnected);

    void AuthenticationChanged(bool authenticated);
}
