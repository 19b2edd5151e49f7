/*
 * Compares each value with the one at the same place in the run before, and overwrites it at once.
 * Callers note values in a steady order, then call Finish for the answer, which also starts the
 * next run.
 */
namespace Rezirov.Engine.Widgets;

/// <summary>Tells whether a run of values differs from the run before it.</summary>
internal sealed class ChangeWatch
{
    private readonly List<double> m_values = [];
    private int m_next;
    private bool m_hasChanged;

    public void Note(params ReadOnlySpan<double> values)
    {
        foreach (double value in values)
        {
            // NaN equals nothing, so a value without a predecessor counts as a change.
            if (m_next == m_values.Count)
                m_values.Add(double.NaN);
            m_hasChanged |= m_values[m_next] != value;
            m_values[m_next++] = value;
        }
    }

    public void Note(params ReadOnlySpan<bool> switches)
    {
        foreach (bool isOn in switches)
            Note(isOn ? 1 : 0);
    }

    public void Note(params ReadOnlySpan<Vector2> vectors)
    {
        foreach (var vector in vectors)
            Note(vector.X, vector.Y);
    }

    public bool Finish()
    {
        // A shorter run, say three values after five, is a change too.
        bool hasChanged = m_hasChanged || m_next < m_values.Count;
        m_values.RemoveRange(m_next, m_values.Count - m_next);
        (m_next, m_hasChanged) = (0, false);
        return hasChanged;
    }

    public void Forget() => m_values.Clear();
}
