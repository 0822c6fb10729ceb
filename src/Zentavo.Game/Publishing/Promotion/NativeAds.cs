namespace Zentavo.Game;

/// <summary>A place for a native ad. The game shows none, and puts its own offers there instead.</summary>
public abstract class NativeAdCommon : Component
{
    /// <summary>What takes the slot's touches.</summary>
    protected readonly List<Pressable> colliders = [];

    /// <summary>Switched off while another popup lies over the slot.</summary>
    public void SetTouchEnable(bool enabled) => colliders.ForEach(collider => collider.Enabled = enabled);
}

/// <summary>A strip for a native ad, which stays empty.</summary>
public sealed class NativeAdBanner(GameObject adParent) : NativeAdCommon
{
    protected override void Start() => adParent.SetActive(false);
}

/// <summary>The slot under a level's closing popups, filled with the carousel of offers.</summary>
public sealed class NativeAdObject : NativeAdCommon
{
    GameObject m_nativeObject = null!;
    GameObject m_crossObject = null!;

    /// <summary>As wide as the stage and 280 high; under a popup it belongs at about y = -385.</summary>
    public static GameObject Build()
    {
        var slot = new NativeAdObject();
        GameObject root = Group(Group().As(out slot.m_nativeObject), BottomCrossController.Build().As(out slot.m_crossObject));
        slot.colliders.AddRange(root.FindAll<Pressable>());
        return root.Named(nameof(NativeAdObject)).Having(slot);
    }

    protected override void Start()
    {
        m_crossObject.SetActive(true);
        m_nativeObject.SetActive(false);
    }
}
