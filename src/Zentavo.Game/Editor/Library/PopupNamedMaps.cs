using System.Text.Json.Nodes;

namespace Zentavo.Game;

/// <summary>What the two dialogs of the library of named maps share. They open in silence and leave the banner alone.</summary>
public abstract class PopupNamedMaps : PopupCommon
{
    public InputField m_inputField = null!;

    /// <summary>Shows the maps of a successful reply.</summary>
    public void LoadMapList(JsonObject json) => ScrollViewAdapter.Instance?.UpdateItems(
    [
        .. from map in json["map_list"] as JsonArray ?? []
           select new LoadData($"{map.Member("id")}", $"{map.Member("map_name")}", map.Member("map_data"))
           {
               m_damage = map.Member(LevelProtocol.DamageField) is JsonValue damage && damage.TryGetValue(out string? words) ? words : null,
           },
    ]);

    protected override void Awake() => (m_audioClip, m_shouldShowBanner) = (null, true);

    protected GameObject NameField(string placeholderTerm, float width, Action onEnter) => Picture("field", width, 80).Having(
        m_inputField = new InputField(Styles.Plain(36).Left())
        {
            Placeholder = Localization.Get(placeholderTerm),
            CharacterLimit = LevelProtocol.LongestMapName,
            Submitted = onEnter,
        });
}
