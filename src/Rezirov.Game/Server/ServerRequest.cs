namespace Rezirov.Game.Server;

/// <summary>A game-server request whose success carries no value. Its generic siblings carry one to four.</summary>
public abstract class ServerRequest : BaseServerRequest
{
    /// <summary>Raised after the reply has been written to the player's record, and before its counters are.</summary>
    public event Action? OnSuccEvent;

    protected void Succeed()
    {
        HasSucceeded = true;
        OnSuccEvent?.Invoke();
    }

    protected override void HandleEnd() => OnSuccEvent = null;
}

/// <inheritdoc cref="ServerRequest"/>
public abstract class ServerRequest<T> : BaseServerRequest
{
    public event Action<T>? OnSuccEvent;

    protected void Succeed(T value)
    {
        HasSucceeded = true;
        OnSuccEvent?.Invoke(value);
    }

    protected override void HandleEnd() => OnSuccEvent = null;
}

/// <inheritdoc cref="ServerRequest"/>
public abstract class ServerRequest<T1, T2> : BaseServerRequest
{
    public event Action<T1, T2>? OnSuccEvent;

    protected void Succeed(T1 first, T2 second)
    {
        HasSucceeded = true;
        OnSuccEvent?.Invoke(first, second);
    }

    protected override void HandleEnd() => OnSuccEvent = null;
}

/// <inheritdoc cref="ServerRequest"/>
public abstract class ServerRequest<T1, T2, T3> : BaseServerRequest
{
    public event Action<T1, T2, T3>? OnSuccEvent;

    protected void Succeed(T1 first, T2 second, T3 third)
    {
        HasSucceeded = true;
        OnSuccEvent?.Invoke(first, second, third);
    }

    protected override void HandleEnd() => OnSuccEvent = null;
}

/// <inheritdoc cref="ServerRequest"/>
public abstract class ServerRequest<T1, T2, T3, T4> : BaseServerRequest
{
    public event Action<T1, T2, T3, T4>? OnSuccEvent;

    protected void Succeed(T1 first, T2 second, T3 third, T4 fourth)
    {
        HasSucceeded = true;
        OnSuccEvent?.Invoke(first, second, third, fourth);
    }

    protected override void HandleEnd() => OnSuccEvent = null;
}
