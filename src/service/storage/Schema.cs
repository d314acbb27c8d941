/*
 * Brings a SQLite database up to the current tables by running, in order, the SQL steps that it
 * has not had yet. The one-argument Upgrade asks for all the steps and hands over to the other,
 * which reads the version stored in the database, refuses one beyond the list, runs what is
 * missing and commits once at the end. A step's place in the array is the version that it starts
 * from, so the order of the list is part of the stored format. Progress is held in the database
 * and not in memory, so a second call on an up-to-date database changes nothing.
 */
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
        CREATE TABLE attributes (
            account TEXT NOT NULL REFERENCES accounts,
            name TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (account, name)
        ) STRICT, WITHOUT ROWID;

        CREATE TABLE arena_matches (
            account TEXT NOT NULL REFERENCES accounts,
            match TEXT NOT NULL,
            own_rating INTEGER NOT NULL,
            enemy_rating INTEGER NOT NULL,
            computer INTEGER NOT NULL,
            booked INTEGER NOT NULL DEFAULT 0,
            created INTEGER NOT NULL,
            PRIMARY KEY (account, match)
        ) STRICT;
        CREATE INDEX arena_matches_by_age ON arena_matches (account, created);
        """,
        """
        CREATE TABLE guilds (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL COLLATE NOCASE UNIQUE,
            created INTEGER NOT NULL
        ) STRICT;

        CREATE TABLE guild_members (
            account TEXT PRIMARY KEY REFERENCES accounts,
            guild TEXT NOT NULL REFERENCES guilds,
            rank TEXT NOT NULL CHECK (rank IN ('owner', 'admin', 'member')),
            joined INTEGER NOT NULL
        ) STRICT;
        CREATE INDEX guild_members_by_guild ON guild_members (guild);

        CREATE TABLE guild_requests (
            account TEXT NOT NULL REFERENCES accounts,
            guild TEXT NOT NULL REFERENCES guilds,
            kind TEXT NOT NULL CHECK (kind IN ('applied', 'invited')),
            made INTEGER NOT NULL,
            PRIMARY KEY (account, guild)
        ) STRICT;
        CREATE INDEX guild_requests_by_guild ON guild_requests (guild, kind);

        CREATE TABLE guild_quests (
            guild TEXT NOT NULL REFERENCES guilds,
            id TEXT NOT NULL,
            state TEXT NOT NULL CHECK (state IN ('selected', 'active', 'finished')),
            level INTEGER NOT NULL,
            minutes INTEGER NOT NULL,
            started INTEGER NOT NULL DEFAULT 0,
            removed INTEGER NOT NULL DEFAULT 0,
            party TEXT NOT NULL DEFAULT '[]',
            body TEXT NOT NULL,
            PRIMARY KEY (guild, id)
        ) STRICT;

        CREATE TABLE guild_adventurers (
            account TEXT NOT NULL REFERENCES accounts,
            id TEXT NOT NULL,
            guild TEXT NOT NULL REFERENCES guilds,
            quest TEXT NOT NULL DEFAULT '',
            slot INTEGER NOT NULL DEFAULT 0,
            body TEXT NOT NULL,
            gear TEXT NOT NULL,
            PRIMARY KEY (account, id)
        ) STRICT;
        CREATE INDEX guild_adventurers_by_guild ON guild_adventurers (guild, quest);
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

        // A save weighs its account's state against the limit; the triggers keep the sum, so that no save has to add it up again.
        """
        CREATE TABLE save_sizes (
            account TEXT PRIMARY KEY REFERENCES accounts,
            bytes INTEGER NOT NULL
        ) STRICT, WITHOUT ROWID;

        INSERT INTO save_sizes (account, bytes)
            SELECT account, sum(bytes) FROM (
                SELECT account, octet_length(body) AS bytes FROM save_records
                UNION ALL SELECT account, octet_length(body) FROM save_sections)
            GROUP BY account;

        CREATE TRIGGER save_record_added AFTER INSERT ON save_records BEGIN
            INSERT INTO save_sizes (account, bytes) VALUES (NEW.account, octet_length(NEW.body))
                ON CONFLICT DO UPDATE SET bytes = bytes + excluded.bytes;
        END;
        CREATE TRIGGER save_record_changed AFTER UPDATE OF body ON save_records BEGIN
            UPDATE save_sizes SET bytes = bytes + octet_length(NEW.body) - octet_length(OLD.body) WHERE account = NEW.account;
        END;
        CREATE TRIGGER save_record_removed AFTER DELETE ON save_records BEGIN
            UPDATE save_sizes SET bytes = bytes - octet_length(OLD.body) WHERE account = OLD.account;
        END;
        CREATE TRIGGER save_section_added AFTER INSERT ON save_sections BEGIN
            INSERT INTO save_sizes (account, bytes) VALUES (NEW.account, octet_length(NEW.body))
                ON CONFLICT DO UPDATE SET bytes = bytes + excluded.bytes;
        END;
        CREATE TRIGGER save_section_changed AFTER UPDATE OF body ON save_sections BEGIN
            UPDATE save_sizes SET bytes = bytes + octet_length(NEW.body) - octet_length(OLD.body) WHERE account = NEW.account;
        END;
        CREATE TRIGGER save_section_removed AFTER DELETE ON save_sections BEGIN
            UPDATE save_sizes SET bytes = bytes - octet_length(OLD.body) WHERE account = OLD.account;
        END;
        """,

        // When the player was last there: stamped at sign-in and as the live connections open and the last one closes. Until an
        // account's player comes back, its sign-in is the best the service knows.
        """
        ALTER TABLE accounts ADD COLUMN last_seen INTEGER NOT NULL DEFAULT 0;
        UPDATE accounts SET last_seen = last_login;
        """,

        // Each save keeps its account's size itself (SavedState), in a statement or two for all the records that it writes: the
        // triggers ran one for each record, in the one writer that every player shares. The sums are made again from the rows.
        """
        DROP TRIGGER save_record_added;
        DROP TRIGGER save_record_changed;
        DROP TRIGGER save_record_removed;
        DROP TRIGGER save_section_added;
        DROP TRIGGER save_section_changed;
        DROP TRIGGER save_section_removed;

        DELETE FROM save_sizes;
        INSERT INTO save_sizes (account, bytes)
            SELECT account, sum(bytes) FROM (
                SELECT account, octet_length(body) AS bytes FROM save_records
                UNION ALL SELECT account, octet_length(body) FROM save_sections)
            GROUP BY account;
        """,

        // The borrowings that the service saw begin, each paid for once (Borrowings). A borrowing held as this step runs counts as
        // begun and unpaid.
        """
        CREATE TABLE borrowings (
            account TEXT NOT NULL REFERENCES accounts,
            adventurer TEXT NOT NULL,
            lender TEXT NOT NULL,
            paid INTEGER NOT NULL,
            PRIMARY KEY (account, adventurer, lender)
        ) STRICT, WITHOUT ROWID;
        INSERT OR IGNORE INTO borrowings (account, adventurer, lender, paid)
            SELECT s.account, json_extract(b.value, '$.id'), json_extract(b.value, '$.bf'), 0
            FROM save_sections s, json_each(CASE WHEN json_valid(s.body) THEN s.body ELSE '{}' END, '$.badvs') b
            WHERE s.section = 'borrow' AND json_type(b.value, '$.id') = 'text' AND json_type(b.value, '$.bf') = 'text';
        """,
    ];

    /// <summary>The steps that this version applies: the file's user_version once it is up to date.</summary>
    internal static int Latest => Steps.Length;

    /// <summary>
    /// Passes the full count, so the database ends at Latest from whichever older version it began.
    /// The connection must be open and have no transaction of its own, because the upgrade begins
    /// one and SQLite does not nest them. It has to finish before other code prepares SQL on these
    /// tables, since preparing a statement that names a missing table or column fails. Trouble is
    /// reported only by exception, as nothing is returned.
    /// </summary>
    public static void Upgrade(SqliteConnection connection) => Upgrade(connection, Steps.Length);

    /// <summary>Applies the steps up to the one given, as an older version of the game would have left the file.</summary>
    internal static void Upgrade(SqliteConnection connection, int steps)
    {
        // Begun before the version is read, because BeginTransaction takes SQLite's write lock at
        // once by default. A second process opening the same database then waits, or times out,
        // and reads the version that the first one left. Were the version read outside, both could
        // see 5 and both run Steps[5], and the later one would fail on adding last_seen twice.
        // Each command below is handed the transaction, as Microsoft.Data.Sqlite throws for a
        // command without it while one is pending.
        using var transaction = connection.BeginTransaction();
        var version = connection.ExecuteScalar<int>("PRAGMA user_version", transaction: transaction);
        if (version > Steps.Length)
        {
            // Without this, a database at version 9 against 8 steps would pass through the loop
            // untouched and be taken as up to date, and the service would then work on tables it
            // does not know. The comparison is with the whole list and not with the steps asked
            // for, so a database at 6 when 4 are asked for is let through. Nothing has been
            // written at this point.
            throw new InvalidDataException("A newer version of Velmoria wrote this database.");
        }

        // The stored version is also the index of the next step, so a database at 5 with 8 asked
        // for runs Steps[5], Steps[6] and Steps[7] and ends at 8. A new SQLite file reads as 0 and
        // starts from the first. One already at or past the number asked for runs none, as there
        // is no way back down. A number above Latest would run off the end of the array and throw,
        // undoing the steps before it.
        for (; version < steps; version++)
        {
            connection.Execute($"{Steps[version]} PRAGMA user_version = {version + 1};", transaction: transaction);
        }

        // One commit covers all the steps, as SQLite keeps table changes and user_version inside
        // the transaction. If a database at 5 fails in Steps[7], leaving the method disposes the
        // uncommitted transaction and the database is back at 5, not at 7, so the next call starts
        // over from the same place. With no step to run, the commit just ends the transaction and
        // gives up the write lock.
        transaction.Commit();
    }
}
