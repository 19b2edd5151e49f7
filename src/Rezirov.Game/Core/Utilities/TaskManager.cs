namespace Rezirov.Game.Core;

/// <summary>Runs background jobs strictly one at a time, in the order in which they were pushed.</summary>
public sealed class TaskManager : BaseInstance<TaskManager>
{
    private static readonly RunLocal<List<TaskModel>> s_taskList = new(() => []);

    public void Push(TaskModel task) => s_taskList.Value.Add(task);

    public void Remove(TaskModel task) => s_taskList.Value.Remove(task);

    public TaskModel? Pop()
    {
        if (s_taskList.Value is not [var first, ..])
            return null;

        Remove(first);
        return first;
    }

    protected override void OnStart() => StartRoutine(RunQueue());

    private IEnumerator<Wait> RunQueue()
    {
        while (true)
        {
            // Each job is a routine of its own, so that one that throws does not end the queue.
            yield return Pop() is { mb.IsRunning: true } task ? Wait.For(StartRoutine(Run(task))) : Wait.NextFrame;
        }
    }

    private static IEnumerator<Wait> Run(TaskModel task)
    {
        yield return Wait.For(task.work(task.args));
    }
}
