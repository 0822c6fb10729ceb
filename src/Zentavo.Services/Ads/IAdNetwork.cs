namespace Zentavo.Services;

/// <summary>A second source of ads, which the game only starts; the mediation service does the rest.</summary>
public interface IAdNetwork
{
    void Initialize(Action onFinished);
}

/// <summary>A network with no ads of its own.</summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    public void Initialize(Action onFinished) => Runtime.Current.Post(onFinished);
}
