/*
 * Brings the SQLite file behind a connection up to the table layout that the server works with.
 * The file's user_version counts the upgrade scripts it has been through, so Prepare runs only the
 * remaining ones, in order, and then stores the new count. Scripts and count commit together,
 * which leaves a file at its old version or at the newest, not in between. The voice triggers keep
 * voice_tally in step with inserts into voice and deletes from it; an UPDATE of voice would leave
 * the tally stale.
 */
using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Storage;

/// <summary>The tables of the database file, and its version.</summary>
internal static class Schema
{
    /// <summary>
    /// Script n takes a file from version n to n + 1. Add a script for every change; never edit a released one.
    /// </summary>
    private static readonly string[] s_upgrades =
    [
        """
        -- The document is the account. The columns before it are copies, for searching and for lists.
        CREATE TABLE account (
            number INTEGER PRIMARY KEY, id TEXT NOT NULL UNIQUE, identity TEXT UNIQUE, invite TEXT UNIQUE,
            listed INTEGER NOT NULL, name TEXT NOT NULL, picture TEXT NOT NULL, avatarId INTEGER NOT NULL,
            sex INTEGER NOT NULL, decorate INTEGER NOT NULL, level INTEGER NOT NULL, document TEXT NOT NULL);
        CREATE INDEX account_card ON account (id, name, picture, avatarId, sex, decorate, level);
        CREATE INDEX account_nearby ON account (decorate, id, name, picture, avatarId, sex, level) WHERE listed;

        CREATE TABLE result (
            account TEXT NOT NULL, at INTEGER NOT NULL, game INTEGER NOT NULL, items INTEGER NOT NULL,
            wrong INTEGER NOT NULL, seconds INTEGER NOT NULL, payload TEXT NOT NULL);
        CREATE INDEX result_account ON result (account, at);

        CREATE TABLE media (name TEXT PRIMARY KEY, account TEXT NOT NULL, slot TEXT NOT NULL, bytes BLOB NOT NULL,
            UNIQUE (account, slot));

        CREATE TABLE liking (host TEXT, guest TEXT, PRIMARY KEY (host, guest)) WITHOUT ROWID;
        CREATE TABLE visit (host TEXT, guest TEXT, behavior INTEGER NOT NULL, at INTEGER NOT NULL, seen INTEGER NOT NULL,
            PRIMARY KEY (host, guest)) WITHOUT ROWID;

        CREATE TABLE voice (account TEXT PRIMARY KEY, week INTEGER NOT NULL, score INTEGER NOT NULL, recordings TEXT NOT NULL);
        CREATE INDEX voice_best ON voice (week, score DESC, account);
        -- How many players hold each score, so that a place is found without counting players.
        CREATE TABLE voice_tally (week INTEGER, score INTEGER, players INTEGER NOT NULL, PRIMARY KEY (week, score)) WITHOUT ROWID;
        CREATE TRIGGER voice_added AFTER INSERT ON voice BEGIN
            INSERT INTO voice_tally VALUES (new.week, new.score, 1) ON CONFLICT DO UPDATE SET players = players + 1;
        END;
        CREATE TRIGGER voice_removed AFTER DELETE ON voice BEGIN
            UPDATE voice_tally SET players = players - 1 WHERE week = old.week AND score = old.score;
        END;

        CREATE TABLE feedback (account TEXT NOT NULL, at INTEGER NOT NULL, payload TEXT NOT NULL);
        """,
        """
        -- Running totals for the parents' report, so that it costs the same however long a child has played, and only
        -- the latest results of each level are kept.
        CREATE TABLE result_total (account TEXT, game INTEGER, items INTEGER NOT NULL, wrong INTEGER NOT NULL,
            PRIMARY KEY (account, game)) WITHOUT ROWID;
        INSERT INTO result_total SELECT account, game, sum(items), sum(wrong) FROM result GROUP BY account, game;

        -- A day is the number of days since 1 January of the year 1, in the server's time zone.
        CREATE TABLE play_day (account TEXT, day INTEGER, seconds INTEGER NOT NULL, PRIMARY KEY (account, day)) WITHOUT ROWID;
        INSERT INTO play_day
            SELECT account, CAST(julianday(date(at, 'unixepoch', 'localtime')) - 1721425.5 AS INTEGER) AS day, sum(seconds)
            FROM result GROUP BY account, day;

        ALTER TABLE result ADD COLUMN level TEXT NOT NULL DEFAULT '';
        UPDATE result SET level = coalesce(json_extract(payload, '$.levelId'), '');
        DROP INDEX result_account;
        CREATE INDEX result_level ON result (account, level);
        DELETE FROM result WHERE rowid IN (SELECT rowid FROM
            (SELECT rowid, row_number() OVER (PARTITION BY account, level ORDER BY rowid DESC) AS newer FROM result)
            WHERE newer > 3);

        CREATE INDEX feedback_account ON feedback (account, at);
        """,
    ];

    /// <exception cref="InvalidDataException">The file is of a newer version, and has been left untouched.</exception>
    public static void Prepare(SqliteConnection connection)
    {
        // A new database reports user_version 0, so it takes the same path as an old file and
        // starts with the first script.
        var version = VersionOf(connection);
        if (version > s_upgrades.Length)
        {
            throw new InvalidDataException(
                $"it was written by a newer Rezirov (data version {version}; this one reads up to {s_upgrades.Length}).");
        }

        // SQLite cannot switch to WAL inside a transaction, so this runs before one begins. The
        // journal mode stays with the file, but synchronous belongs to the connection and must be
        // set even when no upgrade is due, hence its place ahead of the early return.
        connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
        if (version == s_upgrades.Length)
            return;

        // Asked again under the lock, in case another server was started on the same file just now.
        using var transaction = connection.BeginTransaction();
        // The version is the number of scripts to skip: at 0 both run, at 1 only the second. If
        // another server finished the upgrade while this one waited for the lock, the second
        // reading gives 2 and the loop does nothing.
        foreach (var script in s_upgrades.Skip(VersionOf(connection, transaction)))
            connection.Execute(script, transaction: transaction);
        connection.Execute($"PRAGMA user_version = {s_upgrades.Length}", transaction: transaction);
        transaction.Commit();
    }

    /// <summary>
    /// While a transaction is open on the connection, its commands must carry it or the provider
    /// throws, so the second call passes it and the first, made before it begins, does not.
    /// </summary>
    private static int VersionOf(SqliteConnection connection, SqliteTransaction? transaction = null) =>
        connection.ExecuteScalar<int>("PRAGMA user_version", transaction: transaction);
}
