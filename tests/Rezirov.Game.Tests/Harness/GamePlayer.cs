using System.Reflection;

namespace Rezirov.Game.Tests.Harness;

/// <summary>
/// Knows how to play one family of games by pointer alone. It may read the game's public state, as a child reads the
/// screen, and it decides each move from that state alone, so it can take over from any situation.
/// </summary>
internal abstract class GamePlayer(Playthrough game)
{
    private static readonly Dictionary<Type, Type> s_byWindow = typeof(GamePlayer).Assembly.GetTypes()
        .SelectMany(player => player.GetCustomAttributes<PlaysAttribute>(inherit: false).Select(plays => (plays.Window, player)))
        .ToDictionary();

    public UIBaseLevelGame Level { get; } = game.Level;

    /// <summary>Whether the hint of a first play is on screen.</summary>
    public virtual bool IsGuideShown =>
        Level.Node.SelfAndDescendants().Exists(node => node.Name.StartsWith("GuideHand", StringComparison.Ordinal));

    /// <summary>How many wrong answers the result reports for one wrong move.</summary>
    public virtual int WrongAnswersPerMistake => 1;

    /// <summary>How many stars must be won before the game lets a wrong move happen.</summary>
    public virtual int StarsBeforeAMistake => 0;

    /// <summary>How many stars may fly at once: one in a game of turns, more where several things are there to win.</summary>
    public virtual int StarsAtOnce => 1;

    /// <summary>Whether the level ends only by a move made after its last star has landed.</summary>
    public virtual bool PlaysOnAfterTheLastStar => false;

    /// <summary>
    /// Whether the game's pieces move all the time, as drifting targets or a song's pictures: a watchful child waits for the
    /// stars alone.
    /// </summary>
    public virtual bool KeepsMoving => false;

    /// <summary>Whether a child playing wildly may touch it; not a button that ends the level early with fewer stars.</summary>
    public virtual bool MayTouch(Node node) => true;

    protected Playthrough Game => game;

    public static GamePlayer For(Playthrough game) =>
        PlayerOf(game.Level.GetType()) is { } player
            ? (GamePlayer)Activator.CreateInstance(player, game)!
            : throw new InvalidOperationException($"No player is marked [Plays(typeof({game.Level.GetType().Name}))].");

    /// <summary>The player class that plays this window class or one it derives from, or null.</summary>
    public static Type? PlayerOf(Type windowClass)
    {
        for (var window = windowClass; window is not null; window = window.BaseType)
        {
            if (s_byWindow.TryGetValue(window, out var player))
                return player;
        }

        return null;
    }

    /// <summary>Makes the next right move, or none while the game is not waiting for one.</summary>
    public abstract void MakeRightMove();

    /// <summary>Makes one wrong move; false, with nothing wrong done, while the game is not waiting for one.</summary>
    public abstract bool TryWrongMove();
}
