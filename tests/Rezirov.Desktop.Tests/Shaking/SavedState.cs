using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Web;
using Rezirov.Game.Core;
using Rezirov.Protocol;

namespace Rezirov.Desktop.Tests.Shaking;

/// <summary>
/// What a stopped game left in its data folder: the child's account and results as the server committed them, which
/// is all that it ever acknowledged, and the local files.
/// </summary>
/// <param name="Child">The account of the identity that the device keeps.</param>
/// <param name="NamedChildren">
/// The children who have said who they are. A game killed between the server's making an account and its own keeping of the
/// identity makes another at the next start, but the first is then still nameless and holds nothing of the child's.
/// </param>
internal sealed record SavedState(ChildAccount? Child, int NamedChildren, HashSet<string> Results, UserInfo? Identity,
    Dictionary<string, bool> LocalFiles)
{
    private const string DatabasePath = "Server/rezirov.db";

    /// <summary>The neighbours of the stories, whom the server makes itself.</summary>
    private static readonly string[] s_storyAccounts = ["mascot", "story-"];

    /// <summary>The files that the game writes next to its log; the others are its cache of content.</summary>
    private static readonly string[] s_notLocalFiles = [".lock", "Rezirov.log", "Rezirov.log.old", "Reports.log"];

    /// <summary>Reads the folder without changing it, so that the next start finds it as the killed one left it.</summary>
    public static SavedState Read(string dataFolder)
    {
        using var host = new HeadlessHost();
        host.Stage.Devices.Add(GameSettings.Load());
        host.Stage.MakeCurrent();

        var localFiles = Directory.EnumerateFiles(dataFolder)
            .Where(path => !s_notLocalFiles.Contains(Path.GetFileName(path)))
            .ToDictionary(
                path => Path.GetFileName(path), path => Base64Convert.Decode(File.ReadAllText(path)) is { } text && IsJson(text));
        var identityFile = Path.Join(dataFolder, nameof(PersistentName.UserInfo));
        var identity = Json.TryRead<UserInfo>(Base64Convert.Decode(ReadIfThere(identityFile)), out var read) ? read : null;

        var database = Path.Join(dataFolder, DatabasePath);
        if (!File.Exists(database))
            return new SavedState(null, 0, [], identity, localFiles);

        var readOnly =
            new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(readOnly.ToString());
        connection.Open();
        var children = Rows(connection, "SELECT id, document FROM account")
            .Where(row => !s_storyAccounts.Any(row[0].StartsWith))
            .Select(row => ChildAccount.From(row[0], row[1]))
            .ToList();
        var results = Rows(connection, "SELECT account, at, game, payload FROM result").Select(row => string.Join('|', row));
        return new SavedState(children.Find(child => child.Id == identity?.id), children.Count(child => child.Name != ""),
            [.. results], identity, localFiles);
    }

    private static string? ReadIfThere(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    private static bool IsJson(string text)
    {
        try
        {
            return JsonNode.Parse(text) is not null;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }

    private static List<string[]> Rows(SqliteConnection connection, string query)
    {
        using var command = connection.CreateCommand();
        command.CommandText = query;
        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read())
            rows.Add(
                [.. Enumerable.Range(0, reader.FieldCount).Select(column => Convert.ToString(reader.GetValue(column)) ?? "")]);
        return rows;
    }
}

/// <summary>The parts of a child's account that only grow while she plays, and what she said of herself.</summary>
internal sealed record ChildAccount(string Id, string Name, int Age, int GuideSteps, int Lessons, int Monsters)
{
    public static ChildAccount From(string id, string document)
    {
        var player = JsonNode.Parse(document)?["Player"] ?? throw new InvalidDataException($"The account {id} has no player.");
        return new ChildAccount(
            id, (string?)player["n"]
                ?? "", (int?)player["age"]
                ?? 0, Count(player, "gd"), Count(player, "cs"), Count(player, "ms"));
    }

    /// <summary>Whether this is the same child with at least all of the progress of the other.</summary>
    public bool Keeps(ChildAccount earlier) =>
        Id == earlier.Id && Name == earlier.Name && Age == earlier.Age
        && GuideSteps >= earlier.GuideSteps && Lessons >= earlier.Lessons && Monsters >= earlier.Monsters;

    private static int Count(JsonNode player, string list) => player[list]?.AsArray().Count ?? 0;
}
