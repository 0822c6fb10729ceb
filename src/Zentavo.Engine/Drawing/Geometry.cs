namespace Zentavo.Engine;

public static class Geometry
{
    /// <summary>The unit vector at an angle, anticlockwise from the right.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    /// <summary>The angle of a vector in degrees, anticlockwise from the right.</summary>
    public static float AngleOf(Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));
}
