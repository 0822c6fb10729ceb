using System.Globalization;

namespace Zentavo.Game;

/// <summary>Counts the number on a label from one value to another, a step a frame.</summary>
public sealed class QelAnimation : QelSingleton<QelAnimation>
{
    /// <summary>Larger than the distance between any two counts.</summary>
    const float MaxStep = 1L << 33;

    readonly Dictionary<Label, Routine?> _runningObjects = [];

    /// <summary>Forgets the counts under way, which leaves their labels as they stand.</summary>
    public void Init()
    {
        StopAllRoutines();
        _runningObjects.Clear();
    }

    /// <summary>Replaces any count that is running on the same label.</summary>
    /// <param name="format">A numeric pattern such as "#,##0"; null for plain digits.</param>
    public void AnimateNumberText(Label text, int fromValue, int toValue, float duration, string? format = null)
    {
        if (fromValue == toValue)
            return;
        _runningObjects.GetValueOrDefault(text)?.Stop();
        _runningObjects[text] = StartRoutine(Count(text, fromValue, toValue, StepOf((long)toValue - fromValue, duration), format));
    }

    /// <summary>The same as <see cref="AnimateNumberText"/>, since every label takes colour markup.</summary>
    public void AnimateNumberRichText(Label text, int fromValue, int toValue, float duration, string? format = null) =>
        AnimateNumberText(text, fromValue, toValue, duration, format);

    static long StepOf(long distance, float duration)
    {
        // Paced for sixty frames a second. A count shorter than a frame oversteps its target, and so ends on its first step;
        // the bound keeps the sum from overflowing when there is no duration to divide by.
        float step = Math.Clamp(distance / (duration * Runtime.StepsPerSecond), -MaxStep, MaxStep);
        return (long)step != 0 ? (long)step : Math.Sign(distance);
    }

    IEnumerable<WaitFor> Count(Label text, long value, int toValue, long step, string? format)
    {
        for (bool isLast = false; !isLast;)
        {
            yield return WaitFor.NextFrame;
            if (!text.Exists)
                break;
            value += step;
            isLast = step > 0 ? value > toValue : value < toValue;
            text.Text = (isLast ? toValue : value).ToString(format, CultureInfo.InvariantCulture);
        }

        _runningObjects.Remove(text);
    }
}
