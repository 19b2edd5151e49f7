/*
 * Shares reusable sets by element type; Release clears the set, so its borrower must stop using
 * it.
 */
namespace Rezirov.Game.Content;

public static class HashSetPool<T>
{
    private static readonly RunLocal<ObjectPool<HashSet<T>>> s_pool = new(() => new(null, set => set.Clear()));

    public static HashSet<T> Get() => s_pool.Value.Get();

    public static void Release(HashSet<T> set) => s_pool.Value.Release(set);
}
