using System.Collections;
using System.Collections.Concurrent;

namespace Rezirov.Game.Media;

/// <summary>
/// Runs tasks that move between the main thread and worker threads, by yielding a <see cref="BackgroundTask"/> or a
/// <see cref="ForegroundTask"/>. On the main thread a task may also yield a <see cref="Wait"/>. Any thread may start one.
/// </summary>
public sealed class MagicThread : SingletonComponent<MagicThread>
{
    // The queues stand apart from the component, which only the main thread may create.
    private static readonly RunLocal<ConcurrentQueue<IEnumerator>> s_foregroundTasks = new(() => new());
    private static readonly RunLocal<ConcurrentQueue<IEnumerator>> s_backgroundTasks = new(() => new());

    private volatile bool m_isRunning = true;

    public static void StartBackground(IEnumerator task) => Enqueue(s_backgroundTasks.Value, task);

    public static void StartBackground(Action update) => StartBackground(TheadCallback(update));

    public static void StartBackground(Action<object?> update, object? p) => StartBackground(() => update(p));

    public static void StartForeground(IEnumerator task) => Enqueue(s_foregroundTasks.Value, task);

    public static void StartForeground(Action update) => StartForeground(TheadCallback(update));

    public static void StartForeground(Action<object?> update, object? p) => StartForeground(() => update(p));

    protected override void OnUpdate()
    {
        var foreground = s_foregroundTasks.Value;
        for (var left = foreground.Count; left > 0 && foreground.TryDequeue(out var task); left--)
            StartRoutine(StepOnMainThread(task));

        while (s_backgroundTasks.Value.TryDequeue(out var task))
            ThreadPool.QueueUserWorkItem(HandleThread, task, preferLocal: false);
    }

    protected override void OnDestroy()
    {
        m_isRunning = false;
        base.OnDestroy();
    }

    protected override void OnQuit()
    {
        m_isRunning = false;
        base.OnQuit();
    }

    private static void Enqueue(ConcurrentQueue<IEnumerator> queue, IEnumerator task)
    {
        queue.Enqueue(task);
        if (!isCreate)
            Stage.Current.Inbox.Post(CreateInstance);
    }

    private static IEnumerator TheadCallback(Action update)
    {
        yield return 0;
        update();
    }

    private static IEnumerator<Wait> StepOnMainThread(IEnumerator task)
    {
        while (task.MoveNext())
        {
            if (task.Current is BackgroundTask)
            {
                StartBackground(task);
                yield break;
            }

            yield return task.Current as Wait? ?? Wait.NextFrame;
        }
    }

    private void HandleThread(IEnumerator task)
    {
        try
        {
            while (m_isRunning && task.MoveNext())
            {
                if (task.Current is ForegroundTask)
                {
                    StartForeground(task);
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            Logger.LogError("Exception in MagicThread: {0} StackTrace:{1}", exception, exception.StackTrace);
        }
    }
}
