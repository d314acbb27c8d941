using Dapper;
using Microsoft.Data.Sqlite;

namespace Velmoria.Service;

/// <summary>The tables. The file's user_version counts the steps applied to it: add a step, never edit a released one.</summary>
internal static class Schema
{
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY,
            name TEXT COLLATE NOCASE UNIQUE,
            email TEXT,
            email_key TEXT UNIQUE,
            password TEXT,
            created INTEGER NOT NULL,
            last_login INTEGER NOT NULL,
            rating INTEGER NOT NULL DEFAULT 500,
            matchmaking INTEGER NOT NULL DEFAULT 0
        ) STRICT;

        CREATE TABLE devices (
            anonymous_hash TEXT NOT NULL,
            account TEXT NOT NULL REFERENCES accounts,
            used INTEGER NOT NULL,
            PRIMARY KEY (anonymous_hash, account)
        ) STRICT, WITHOUT ROWID;
        CREATE INDEX devices_by_account ON devices (account);

        CREATE TABLE sessions (
            token_hash TEXT PRIMARY KEY,
            account TEXT NOT NULL REFERENCES accounts,
            expires INTEGER NOT NULL
        ) STRICT, WITHOUT ROWID;
        CREATE INDEX sessions_by_account ON sessions (account);

        CREATE TABLE password_resets (
            account TEXT PRIMARY KEY REFERENCES accounts,
            token_hash TEXT NOT NULL UNIQUE,
            expires INTEGER NOT NULL
        ) STRICT;

        CREATE TABLE receipts (
            account TEXT NOT NULL REFERENCES accounts,
            client TEXT NOT NULL,
            number INTEGER NOT NULL,
            written INTEGER NOT NULL,
            reply TEXT NOT NULL,
            PRIMARY KEY (account, client)
        ) STRICT;

        CREATE TABLE save_sections (
            account TEXT NOT NULL REFERENCES accounts,
            section TEXT NOT NULL,
            body TEXT NOT NULL,
            PRIMARY KEY (account, section)
        ) STRICT;

        CREATE TABLE save_records (
            position INTEGER PRIMARY KEY,
            account TEXT NOT NULL REFERENCES accounts,
            section TEXT NOT NULL,
            id TEXT,
            body TEXT NOT NULL,
            UNIQUE (account, section, id)
        ) STRICT;

        CREATE TABLE counters (
            account TEXT NOT NULL REFERENCES accounts,
            name TEXT NOT NULL,
            value INTEGER NOT NULL CHECK (value >= 0),
            PRIMARY KEY (account, name)
        ) STRICT, WITHOUT ROWID;

        CREATE TABLE entities (
            account TEXT NOT NULL REFERENCES accounts,
            type TEXT NOT NULL,
            body TEXT NOT NULL,
            PRIMARY KEY (account, type)
        ) STRICT;

        CREATE TABLE scores (
            board TEXT NOT NULL,
            account TEXT NOT NULL REFERENCES accounts,
            group_id TEXT NOT NULL,
            score INTEGER NOT NULL,
            data TEXT NOT NULL,
            posted INTEGER NOT NULL,
            PRIMARY KEY (board, account)
        ) STRICT;
        CREATE INDEX scores_by_rank ON scores (board, score DESC);
        """,
        """
        CREATE TABLE friendships (
            account TEXT NOT NULL REFERENCES accounts,
            friend TEXT NOT NULL REFERENCES accounts,
            status TEXT NOT NULL CHECK (status IN ('sent', 'ignored', 'accepted')),
            changed INTEGER NOT NULL,
            PRIMARY KEY (account, friend)
        ) STRICT, WITHOUT ROWID;
        CREATE INDEX friendships_by_friend ON friendships (friend);

        CREATE TABLE offline_chat (
            position INTEGER PRIMARY KEY,
            account TEXT NOT NULL REFERENCES accounts,
            sender TEXT NOT NULL REFERENCES accounts,
            body TEXT NOT NULL,
            sent INTEGER NOT NULL
        ) STRICT;
        CREATE INDEX offline_chat_by_pair ON offline_chat (account, sender);

        CREATE TABLE mercenary_credits (
            account TEXT NOT NULL REFERENCES accounts,
            adventurer TEXT NOT NULL,
            quest TEXT NOT NULL,
            lender TEXT NOT NULL REFERENCES accounts,
            gold INTEGER NOT NULL,
            credited INTEGER NOT NULL,
            PRIMARY KEY (account, adventurer, quest)
        ) STRICT, WITHOUT ROWID;
        """,
    ];

    public static void Upgrade(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        var version = connection.ExecuteScalar<int>("PRAGMA user_version", transaction: transaction);
        if (version > Steps.Length)
        {
            throw new InvalidDataException("A newer version of Velmoria wrote this database.");
        }

        for (; version < Steps.Length; version++)
        {
            connection.Execute($"{Steps[version]} PRAGMA user_version = {version + 1};", transaction: transaction);
        }

        transaction.Commit();
    }
}
