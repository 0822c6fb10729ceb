/*
 * Samples the curve once on construction and records the length travelled up to each sample; At
 * then turns a share of the whole length into a point by searching those lengths and blending two
 * neighbouring samples.
 */
namespace Zentavo.Engine;

/// <summary>A Catmull-Rom spline through some points, measured so that it can be travelled at an even pace.</summary>
sealed class SplinePath
{
    const int Subdivisions = 10;

    readonly Vector2[] m_samples;
    readonly float[] m_distances;

    public SplinePath(Vector2[] points)
    {
        m_samples = new Vector2[(points.Length - 1) * Subdivisions + 1];
        m_distances = new float[m_samples.Length];
        m_samples[0] = points[0];
        for (int i = 1; i < m_samples.Length; i++)
        {
            // With three points there are 21 samples, and i = 10 gives segment 1 and t = 0, which
            // is points[1] itself. Point repeats an end point where a neighbour is missing.
            int segment = i / Subdivisions;
            float t = i % Subdivisions / (float)Subdivisions;
            m_samples[i] = Interpolate(Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2), t);
            m_distances[i] = m_distances[i - 1] + Vector2.Distance(m_samples[i - 1], m_samples[i]);
        }

        Vector2 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
    }

    public Vector2 At(float share)
    {
        float distance = Math.Clamp(share, 0, 1) * m_distances[^1];
        int next = Array.BinarySearch(m_distances, distance);
        if (next >= 0)
            return m_samples[next];
        // The complement is the index of the first longer distance. It is at least 1, since the
        // distances start at 0, and the two neighbours differ, so the divisor is above zero.
        next = ~next;
        float between = (distance - m_distances[next - 1]) / (m_distances[next] - m_distances[next - 1]);
        return Vector2.Lerp(m_samples[next - 1], m_samples[next], between);
    }

    static Vector2 Interpolate(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
