using System.Text;

namespace Rezirov.Testing;

/// <summary>What a <see cref="ScriptedServer"/> does with a request.</summary>
internal sealed record ScriptedAnswer(byte[] Body, int Status = 200)
{
    /// <summary>Closes the connection without a word.</summary>
    public static ScriptedAnswer HangUp { get; } = new([], 0);

    /// <summary>Keeps the connection open and never answers.</summary>
    public static ScriptedAnswer Silence { get; } = new([]) { Release = new TaskCompletionSource().Task };

    /// <summary>Promises the whole body and sends half of it.</summary>
    public bool IsCutOff { get; init; }

    /// <summary>The answer is held back until this has completed.</summary>
    public Task Release { get; init; } = Task.CompletedTask;

    public static ScriptedAnswer Text(string body, int status = 200) => new(Encoding.UTF8.GetBytes(body), status);
}
