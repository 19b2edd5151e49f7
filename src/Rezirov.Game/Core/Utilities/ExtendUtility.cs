namespace Rezirov.Game.Core;

public static class ExtendUtility
{
    private const int CopyBufferSize = 16384;

    public static void SetP_x(this Node t, float v) => t.Position = t.Position.WithX(v);

    public static void SetP_y(this Node t, float v) => t.Position = t.Position.WithY(v);

    public static void SetLP_x(this Node t, float v) => t.LocalPosition = t.LocalPosition.WithX(v);

    public static void SetLP_y(this Node t, float v) => t.LocalPosition = t.LocalPosition.WithY(v);

    public static void ResetLocal(this Node t)
    {
        t.LocalPosition = Vector2.Zero;
        t.Rotation = t.RotationX = t.RotationY = 0;
        t.LocalScale = Vector2.One;
    }

    /// <summary>Destroys the children and detaches them, so that none is left when the call returns.</summary>
    public static void ClearAllChild(this Node t)
    {
        foreach (var child in t.Children.ToArray())
        {
            child.Destroy();
            child.SetParent(null, keepWorldPosition: true);
        }
    }

    public static string GetFullHierarchy(this Node t) => t.Path;

    /// <summary>Runs the action after a delay, unless the owner's object is hidden or destroyed first.</summary>
    public static void Invoke(this Component owner, Action action, float delay) => owner.After(delay, action);

    public static void WaitOneFrame(this Component owner, Action action) => owner.WaitFrames(action, 1);

    /// <summary>With no frames to wait, the action runs inside this call.</summary>
    public static void WaitFrames(this Component owner, Action action, int frames)
    {
        owner.StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            for (var waited = 0; waited < frames; waited++)
                yield return Wait.NextFrame;
            action();
        }
    }

    /// <summary>Shuffles in place; every order is equally likely.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
            list.Swap(last, Dice.Range(0, last + 1));
    }

    public static void Swap<T>(this IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    public static void CopyTo(Stream input, Stream output) => input.CopyTo(output, CopyBufferSize);

    /// <summary>The package's asset; null also for a package that could not be opened.</summary>
    public static T? LoadAsset<T>(this Package? ab) where T : class, IAsset<T> => ab?.Load<T>();
}
