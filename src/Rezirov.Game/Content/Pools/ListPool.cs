/*
 * Shares reusable lists by element type; Release clears the list, so its borrower must stop using
 * it.
 */
namespace Rezirov.Game.Content;

public static class ListPool<T>
{
    private static readonly RunLocal<ObjectPool<List<T>>> s_pool = new(() => new(null, list => list.Clear()));

    public static List<T> Get() => s_pool.Value.Get();

    public static void Release(List<T> list) => s_pool.Value.Release(list);
}
