using System.Drawing;

namespace Zentavo.Game;

/// <summary>The part of the screen that is free of notches and cut-outs.</summary>
public static class ScreenSafeArea
{
    /// <summary>In screen pixels, counted from the lower left corner.</summary>
    public static RectangleF GetSafeArea()
    {
        (Vector2 corner, Vector2 size) = Runtime.Current.Stage.SafeArea;
        return new RectangleF(corner.X, corner.Y, size.X, size.Y);
    }
}

/// <summary>Fits its object's anchors to the safe area when the object is created.</summary>
public sealed class QelSafeAreaUI : Component
{
    public bool top;
    public bool bottom;

    protected override void Awake()
    {
        Stage stage = Runtime.Stage;
        (Vector2 corner, Vector2 size) = stage.SafeArea;
        if (corner.Y == 0 || !GameObject.IsInCanvas)
            return;
        if (top)
            GameObject.AnchorMax = (corner + size) / stage.PixelSize;
        if (bottom)
            GameObject.AnchorMin = corner / stage.PixelSize;
    }
}
