using System.Diagnostics.CodeAnalysis;

namespace Rezirov.Game.Core;

// The parts of the record that are on show. Their setters always raise their event, also for an unchanged value.
public sealed partial class Player
{
    public event Action<string>? OnUpdateNameEvent;

    public event Action<int>? OnUpdatePowerEvent;

    public event Action<int>? OnUpdateYellowStarEvent;

    public event Action<int>? OnUpdateSeedEvent;

    public event Action<int>? OnUpdateKeyEvent;

    public event Action? OnUpdateAvatarEvent;

    public new string Name
    {
        get => Record.n;
        set
        {
            Record.n = value;
            OnUpdateNameEvent?.Invoke(value);
        }
    }

    public int Power
    {
        get => Record.power;
        set
        {
            Record.power = value;
            OnUpdatePowerEvent?.Invoke(value);
        }
    }

    public int YellowStar
    {
        get => Record.ys;
        set
        {
            Record.ys = value;
            OnUpdateYellowStarEvent?.Invoke(value);
        }
    }

    public int Seed
    {
        get => Record.seed;
        set
        {
            Record.seed = value;
            OnUpdateSeedEvent?.Invoke(value);
        }
    }

    /// <summary>The keys. A record that the server left out counts as none.</summary>
    [AllowNull]
    public Key Key
    {
        get => Record.key ??= new Key();
        set
        {
            Record.key = value;
            OnUpdateKeyEvent?.Invoke(Key.count);
        }
    }

    /// <summary>The address of the avatar picture, used when <see cref="AvatarId"/> is -1.</summary>
    public string Avatar
    {
        get => Record.avatar;
        set
        {
            Record.avatar = value;
            OnUpdateAvatarEvent?.Invoke();
        }
    }
}
