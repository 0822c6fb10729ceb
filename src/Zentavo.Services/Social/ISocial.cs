namespace Zentavo.Services;

/// <summary>The social network's library, which the game only tells that it has started.</summary>
public interface ISocial
{
    bool IsInitialized { get; }

    /// <summary>The action runs whether or not it worked; see <see cref="IsInitialized"/>.</summary>
    void Initialize(Action onFinished);

    void ActivateApp();

    void FetchDeferredAppLink();
}
