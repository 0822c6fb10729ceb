namespace Zentavo.Game;

/// <summary>The furniture of the map and of the stage grid: a cabinet between an awning and a counter.</summary>
public static class ShopFront
{
    /// <summary>Drawings of plain upright stripes are stretched this long, to reach the edge of a window however tall.</summary>
    const float Endless = 2000;

    public static GameObject Cabinet(float width) => Group(
        Picture("cabinet", width, 1280).Set<Image>(wall => wall.Fit = ImageFit.Stretch),
        Picture("post", 20, 1280).At(-width / 2 - 8, 0),
        Picture("post", 20, 1280).At(width / 2 + 8, 0));

    public static GameObject Awning() =>
        Group(Stripes("awning_roof", 160).At(0, 636 + Endless / 2), Frieze("awning").Sized(0, 144).At(0, 569));

    public static GameObject Counter() =>
        Group(Stripes("counter_skirt", 164).At(0, -520 - Endless / 2), Frieze("counter").At(0, -458).Blocking());

    static GameObject Stripes(string sprite, float height)
    {
        GameObject stripes = Frieze(sprite).Sized(0, height);
        stripes.LocalScale = new Vector2(1, Endless / height);
        return stripes;
    }
}
