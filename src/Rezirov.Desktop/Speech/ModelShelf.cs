using Rezirov.Desktop.Launch;

namespace Rezirov.Desktop.Speech;

/// <summary>
/// Keeps the speech model loaded while speaking screens use it, and lets it go a while after the last attempt, so that
/// screens with no speech do not hold its memory. It loads while the first attempt records.
/// </summary>
internal static class ModelShelf
{
    // Long enough for a child to press the button again, or to go on to the next speaking game.
    private static readonly TimeSpan s_keptIdle = TimeSpan.FromSeconds(60);

    private static readonly Lock s_lock = new();
    private static readonly Dictionary<string, Shelved> s_models = [];

    /// <summary>Whether a model is being loaded.</summary>
    public static bool IsLoading
    {
        get
        {
            lock (s_lock)
                return s_models.Values.Any(shelved => !shelved.Loading.IsCompleted);
        }
    }

    /// <summary>The model in <paramref name="folder"/>, loaded if need be; <see cref="PutBack"/> it after the attempt.</summary>
    public static Task<WordRecogniser> Take(string folder)
    {
        lock (s_lock)
        {
            if (!s_models.TryGetValue(folder, out var shelved))
            {
                var loading = Task.Run(() => new WordRecogniser(new SpeechModel(folder)));
                s_models[folder] = shelved = new Shelved { Loading = loading };
            }

            shelved.Users++;
            shelved.Release?.Dispose();
            shelved.Release = null;
            return shelved.Loading;
        }
    }

    public static void PutBack(string folder)
    {
        lock (s_lock)
        {
            var shelved = s_models[folder];
            FreedMemory.HandBackNative();
            if (--shelved.Users > 0)
                return;

            // A model that failed to load is tried again at the next attempt, as it may have been installed meanwhile.
            if (shelved.Loading.IsFaulted)
                s_models.Remove(folder);
            else
                shelved.Release = new Timer(_ => Release(folder, shelved), null, s_keptIdle, Timeout.InfiniteTimeSpan);
        }
    }

    private static void Release(string folder, Shelved shelved)
    {
        lock (s_lock)
        {
            if (shelved.Users > 0 || !s_models.Remove(folder, out var current) || current != shelved)
                return;
        }

        shelved.Release?.Dispose();
        shelved.Loading.ContinueWith(loading =>
        {
            if (loading.IsCompletedSuccessfully)
                loading.Result.Dispose();
            FreedMemory.HandBackNative();
        }, TaskScheduler.Default);
    }

    private sealed class Shelved
    {
        public required Task<WordRecogniser> Loading { get; init; }
        public int Users { get; set; }
        public Timer? Release { get; set; }
    }
}
