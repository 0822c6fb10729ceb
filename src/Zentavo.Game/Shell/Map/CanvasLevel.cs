/*
 * Fills the level list once the component starts, and turns button clicks into opened links or a
 * switch to the stage editor; a missing list or shell instance makes those calls do nothing.
 */
namespace Zentavo.Game;

/// <summary>Sets up the map's level list, and serves its link buttons.</summary>
public sealed class CanvasLevel : Component
{
    public static string SocialPageLink => QelNative.IsFacebookAppInstalled() ? Define.SocialAppUrl : Define.SocialPageUrl;

    public void InitScrollLevel() => ScrollViewAdapterLevel.Instance?.UpdateItems();

    public void OpenUrl(string url) => Runtime.Host.Device.Open(url);

    public void OpenFacebookPage() => OpenUrl(SocialPageLink);

    public void ShowEditor() => ObjectManager.Instance?.ForwardToStageEditor();

    protected override void Start() => InitScrollLevel();
}
