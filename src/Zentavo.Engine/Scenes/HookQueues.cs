/*
 * Queues the hooks of a step and runs them in order. Starts, destructions and layouts run once and
 * are emptied by Drain, while the update list carries over between runs until a component is no
 * longer due.
 */
namespace Zentavo.Engine;

/// <summary>The components and objects that have something coming in this step.</summary>
sealed class HookQueues
{
    readonly List<Component> m_starts = [];
    readonly List<Component> m_updates = [];
    readonly List<GameObject> m_doomed = [];
    readonly List<LayoutGroup> m_untidy = [];

    public void AddStart(Component component) => m_starts.Add(component);

    public void AddDoomed(GameObject gameObject) => m_doomed.Add(gameObject);

    public void AddUntidy(LayoutGroup layout) => m_untidy.Add(layout);

    public void AddUpdate(Component component)
    {
        // The flag mirrors membership in m_updates, so a component is listed once without a
        // search.
        if (component.m_isInUpdateList)
            return;
        component.m_isInUpdateList = true;
        m_updates.Add(component);
    }

    public void RunStarts() => Drain(m_starts, static component => component.NotifyStart());

    public void RunUpdates(GameObject? onlyUnder)
    {
        int kept = 0;
        // Components added by an update hook land past this count and wait for the next run.
        int count = m_updates.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = m_updates[i];
            if (!component.IsDueUpdates)
            {
                component.m_isInUpdateList = false;
                continue;
            }

            if (kept != i)
                m_updates[kept] = component;
            kept++;
            if (onlyUnder is null || component.GameObject.IsUnder(onlyUnder))
                component.NotifyUpdate();
        }

        // Of five entries with two not due, kept is 3 and indexes 3 and 4 go; later additions
        // stay.
        m_updates.RemoveRange(kept, count - kept);
    }

    /// <summary>Nothing is drawn before its start hook, after its destruction, or out of its place in a row.</summary>
    public void FinishStep()
    {
        // Work that one drain queues for the other gets another pass before layouts are arranged.
        while (m_starts.Count + m_doomed.Count > 0)
        {
            RunStarts();
            Drain(m_doomed, static gameObject => gameObject.DestroyImmediate());
        }

        Drain(m_untidy, static layout => layout.Arrange());
    }

    static void Drain<T>(List<T> queue, Action<T> action)
    {
        // Count is read afresh, so items queued by an action still run before Clear.
        for (int i = 0; i < queue.Count; i++)
            action(queue[i]);
        queue.Clear();
    }
}
