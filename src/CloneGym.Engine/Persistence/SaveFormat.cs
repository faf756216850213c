using Microsoft.Data.Sqlite;

namespace CloneGym.Engine.Persistence;

/// <summary>
/// The version a save is written as, and the steps that bring every older version shipped so
/// far up to it. A save newer than <see cref="Version"/> is not ours to read.
/// </summary>
public sealed record SaveFormat(int Version, IReadOnlyList<SaveMigration> Migrations)
{
    /// <summary>Version 1 is the first the game shipped; there is nothing older to bring up yet.</summary>
    public static SaveFormat Current { get; } = new(1, []);

    /// <summary>Runs the steps from <paramref name="found"/> to <see cref="Version"/> in one transaction.</summary>
    internal void Upgrade(SqliteConnection connection, int found)
    {
        using var transaction = connection.BeginTransaction();
        for (var version = found; version < Version; version++)
        {
            var step = Migrations.SingleOrDefault(m => m.From == version)
                ?? throw new InvalidDataException($"the schema version is {found} and nothing brings version {version} up to date");
            step.Apply(connection, transaction);
        }

        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = $"PRAGMA user_version = {Version}";
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>Throws when nothing can bring <paramref name="found"/> up to <see cref="Version"/>.</summary>
    internal void CheckReachable(int found)
    {
        if (found > Version)
        {
            throw new InvalidDataException($"the schema version is {found}, newer than {Version}");
        }

        for (var version = found; version < Version; version++)
        {
            if (!Migrations.Any(m => m.From == version))
            {
                throw new InvalidDataException($"the schema version is {found} and nothing brings version {version} up to date");
            }
        }
    }
}
