/*
 * Checks how SqliteFaults sorts SQLite error codes. AsWriteFault turns a refusal to write into a
 * fault whose Reason is fit for a player, and returns null for codes that mean damage or misuse.
 * The exceptions are built by hand, so no database is needed.
 */
using CloneGym.Engine.Persistence;
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace CloneGym.Engine.Tests.Persistence;

/// <summary>The banner says why progress can't be saved in a player's words, never in SQLite's.</summary>
public sealed class SqliteFaultsTests
{
    /// <summary>
    /// Extended codes hold their primary code in the low byte, so SQLITE_READONLY_DBMOVED, 1032,
    /// belongs to SQLITE_READONLY, 8, and shares its words.
    /// </summary>
    public static TheoryData<int, string> WriteFaults => new()
    {
        { SQLITE_FULL, "the disk is full" },
        { SQLITE_READONLY, "the save is read-only" },
        { SQLITE_READONLY_DBMOVED, "the save is read-only" },
        { SQLITE_BUSY, "another program is using the save" },
        { SQLITE_LOCKED, "another program is using the save" },
        { SQLITE_IOERR, "the disk refused the write" },
        { SQLITE_IOERR_WRITE, "the disk refused the write" },
        { SQLITE_IOERR_FSYNC, "the disk refused the write" },
        { SQLITE_CANTOPEN, "the save can't be opened for writing" },
    };

    [Theory]
    [MemberData(nameof(WriteFaults))]
    public void Each_refusal_to_write_has_plain_words(int code, string reason)
    {
        var fault = SqliteFaults.AsWriteFault(new SqliteException("SQLite Error: 'something technical'", code));

        Assert.NotNull(fault);
        Assert.Equal(reason, fault.Reason);
    }

    [Theory]
    [InlineData(SQLITE_CORRUPT)]
    [InlineData(SQLITE_NOTADB)]
    [InlineData(SQLITE_MISUSE)]
    public void Damage_and_faults_of_the_program_are_not_write_refusals(int code) =>
        Assert.Null(SqliteFaults.AsWriteFault(new SqliteException("x", code)));
}
