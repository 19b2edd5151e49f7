namespace Rezirov.Game.Core;

/// <summary>A job for the <see cref="TaskManager"/>. It is dropped if its owner no longer runs when its turn comes.</summary>
public sealed class TaskModel(Component mb, Func<object[], IEnumerator<Wait>> work, params object[] args)
{
    public readonly Component mb = mb;
    public readonly Func<object[], IEnumerator<Wait>> work = work;
    public readonly object[] args = args;
}
