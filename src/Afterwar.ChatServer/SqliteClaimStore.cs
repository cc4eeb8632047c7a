/*
 * Settles a claim by trying to insert it and then comparing the caller's hash with whichever hash
 * is stored. The constructor prepares the folder, the file and the table; after that each claim
 * opens its own pooled connection, so concurrent claims share no connection object.
 */
using Microsoft.Data.Sqlite;

namespace Afterwar.ChatServer;

/// <summary>The claims of a server that runs alone: one SQLite file, "claims.db", in the server's data folder.</summary>
public sealed class SqliteClaimStore : IClaimStore
{
    readonly string connectionString;

    public SqliteClaimStore(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        FilePath = Path.Combine(dataFolder, "claims.db");
        connectionString = new SqliteConnectionStringBuilder { DataSource = FilePath, Pooling = true }.ToString();
        using var connection = Open();
        using var command = connection.CreateCommand();
        // Safe to repeat at each start: an existing table and its claims are kept.
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS claims (user_id TEXT PRIMARY KEY, secret_hash BLOB NOT NULL, claimed_at TEXT NOT NULL);
            """;
        command.ExecuteNonQuery();
    }

    public string FilePath { get; }

    /// <summary>SQLite answers on the calling thread, so the claim runs on the pool, never on a socket's thread.</summary>
    public Task<ClaimResult> ClaimAsync(string userId, byte[] secretHash) => Task.Run(() => Claim(userId, secretHash));

    ClaimResult Claim(string userId, byte[] secretHash)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        // The primary key makes the insert do nothing when the id is taken. The insert returns no
        // rows, so ExecuteScalar gives the selected hash: if an id was claimed with hash A, a call
        // with hash B reads back A and gets Taken, while a repeat with A gets Granted.
        command.CommandText = """
            INSERT INTO claims (user_id, secret_hash, claimed_at) VALUES ($user, $hash, $at) ON CONFLICT DO NOTHING;
            SELECT secret_hash FROM claims WHERE user_id = $user;
            """;
        command.Parameters.AddWithValue("$user", userId);
        command.Parameters.AddWithValue("$hash", secretHash);
        command.Parameters.AddWithValue("$at", DateTime.UtcNow.ToString("O"));
        var stored = (byte[])command.ExecuteScalar();
        return ChatSecrets.SameHash(stored, secretHash) ? ClaimResult.Granted : ClaimResult.Taken;
    }

    SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }
}
