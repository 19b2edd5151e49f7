using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Rezirov.Engine.Platform;

/// <summary>The way from other threads to the main one. What is posted runs at the start of a later frame.</summary>
public sealed class Inbox : IDisposable
{
    private readonly Stage m_stage;
    private readonly ConcurrentQueue<Action> m_letters = new();
    private readonly ConcurrentDictionary<Task, bool> m_work = new();
    private readonly CancellationTokenSource m_closing = new();

    internal Inbox(Stage stage) => m_stage = stage;

    /// <summary>Whether background work is under way, or something waits to be delivered.</summary>
    public bool IsBusy => m_work.Any(work => !work.Key.IsCompleted) || !m_letters.IsEmpty;

    internal int Count => m_letters.Count;

    public void Post(Action action) => m_letters.Enqueue(action);

    /// <summary>How a plug-in answers: calls a public method that takes one text on the components of a named object.</summary>
    public void PostMessage(string objectName, string method, string text) => Post(() => Send(objectName, method, text));

    /// <summary>Runs <paramref name="work"/> off the main thread and hands its result to <paramref name="done"/> on it.</summary>
    public void Run<T>(Func<CancellationToken, Task<T>> work, Action<T> done)
    {
        var closing = m_closing.Token;
        var task = Task.Run(async () =>
        {
            try
            {
                var result = await work(closing);
                Post(() => done(result));
            }
            catch (Exception exception)
            {
                Post(() => m_stage.Report(exception));
            }
        });
        m_work[task] = true;
        task.ContinueWith(ended => m_work.TryRemove(ended, out _), TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>Blocks until all background work has ended; false if the time ran out first.</summary>
    public bool WaitForWork(TimeSpan limit) => m_work.IsEmpty || Task.WaitAll([.. m_work.Keys], limit);

    public void Dispose() => m_closing.Cancel();

    internal void Deliver(int count)
    {
        for (; count > 0 && m_letters.TryDequeue(out var letter); count--)
            m_stage.Guard(letter);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = NativeBuild.KeptWhole)]
    private static void Send(string objectName, string method, string text)
    {
        bool received = false;
        foreach (var component in Node.FindByName(objectName)?.Components.ToArray() ?? [])
        {
            if (component.GetType().GetMethod(method, [typeof(string)]) is not { } receiver)
                continue;

            received = true;
            receiver.Invoke(component, BindingFlags.DoNotWrapExceptions, null, [text], null);
        }

        if (!received)
            Log.Warning($"The message {method} for {objectName} has no receiver.");
    }
}
