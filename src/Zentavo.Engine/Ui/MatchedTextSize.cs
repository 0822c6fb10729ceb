namespace Zentavo.Engine;

/// <summary>
/// Sets the texts of peers, such as buttons side by side, in one size when it starts: the largest at which every one of
/// them still fits its box. Otherwise a language that makes one caption long and its neighbour short sets them in sizes
/// that look like a mistake.
/// </summary>
public sealed class MatchedTextSize : Component
{
    /// <summary>The objects whose texts are matched; none means the texts under this component's own object.</summary>
    public GameObject[] Peers { get; init; } = [];

    protected override void Start()
    {
        IEnumerable<GameObject> peers = Peers.Length > 0 ? Peers : [GameObject];
        List<Label> labels = [.. peers.SelectMany(peer => peer.FindAll<Label>()).Where(label => label.Text.Length > 0)];
        if (labels.Count < 2)
            return;
        float size = labels.Min(label => TextLayout.Create(label.Text, label.Style, label.GameObject.Size).FontSize);
        foreach (Label label in labels)
            label.Style = label.Style with { Size = Math.Min(label.Style.Size, size) };
    }
}
