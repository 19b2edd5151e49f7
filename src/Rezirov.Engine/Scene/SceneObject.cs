namespace Rezirov.Engine.Scene;

/// <summary>What objects and components share: a stage, an identity and an end.</summary>
public abstract class SceneObject
{
    private protected SceneObject()
    {
        Stage = Stage.Current;
        Id = Stage.NextId();
    }

    public Stage Stage { get; }

    /// <summary>Unique on the stage, and rising in order of creation.</summary>
    public int Id { get; }

    /// <summary>False once destruction has been carried out. The last values can still be read.</summary>
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>True from the call of <see cref="Destroy()"/> on.</summary>
    public bool IsDoomed { get; private protected set; }

    /// <summary>Disables this at once and destroys it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;

        IsDoomed = true;
        Stage.LifeCycle.DestroyAtEndOfFrame(this);
        RefreshActivity();
    }

    /// <summary>Destroys this after a delay, whether or not it is active meanwhile.</summary>
    public void Destroy(float seconds) => Stage.LifeCycle.DestroyAt(this, Stage.Time + seconds);

    public abstract void DestroyNow();

    /// <summary>Calls the life-cycle methods that a change of state has made due.</summary>
    internal abstract void RefreshActivity();
}
