namespace Zentavo.Desktop;

/// <summary>Holds fixed steps to real time, whether or not the display makes a frame wait. Times are in seconds.</summary>
public sealed class StepPacer(double stepLength, Func<double> clock, Action<double> sleep)
{
    /// <summary>A longer stall is forgiven, or catching up would cause the next one.</summary>
    public const int MostStepsPerFrame = 5;

    const double RefreshTolerance = 0.0005;

    double m_nextStepDue = clock();
    double m_frameStart = clock();

    /// <summary>Waits until a step is due, and tells how many to run before drawing.</summary>
    public int WaitForSteps()
    {
        double now = clock();

        // A frame that took one step was timed by the display. Following its beat keeps the two clocks from drifting into a stutter.
        if (Math.Abs(now - m_frameStart - stepLength) < RefreshTolerance)
            m_nextStepDue = now;
        else if (now < m_nextStepDue)
            sleep(m_nextStepDue - now);

        m_frameStart = clock();
        int owed = 1 + (int)((m_frameStart - m_nextStepDue) / stepLength);
        m_nextStepDue += owed * stepLength;
        return Math.Min(owed, MostStepsPerFrame);
    }

    /// <summary>Forgets the time that passed while the game stood still.</summary>
    public void Restart() => m_nextStepDue = m_frameStart = clock();
}
