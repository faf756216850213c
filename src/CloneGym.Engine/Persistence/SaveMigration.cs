using Microsoft.Data.Sqlite;

namespace CloneGym.Engine.Persistence;

/// <summary>One step that brings a save written as version <see cref="From"/> to the next version.</summary>
public sealed record SaveMigration(int From, string What, Action<SqliteConnection, SqliteTransaction> Apply);
