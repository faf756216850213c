using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace CloneGym.Engine.Persistence;

/// <summary>Turns SQLite's refusals to write into the words the banner and the log use.</summary>
internal static class SqliteFaults
{
    public static bool IsBusy(int code) => (code & 0xFF) is SQLITE_BUSY or SQLITE_LOCKED;

    public static string Reason(SqliteException e) => (e.SqliteErrorCode & 0xFF) switch
    {
        SQLITE_FULL => "the disk is full",
        SQLITE_READONLY => "the save is read-only",
        SQLITE_BUSY or SQLITE_LOCKED => "another program is using the save",
        SQLITE_PERM or SQLITE_AUTH => "the save may not be written",
        SQLITE_IOERR => "the disk refused the write",
        SQLITE_CANTOPEN => "the save can't be opened for writing",
        _ => $"the save can't be written ({e.Message.ReplaceLineEndings(" ").Trim().TrimEnd('.')})",
    };

    /// <summary>A write refusal, or null when the error is not about writing at all.</summary>
    public static SaveWriteException? AsWriteFault(SqliteException e) => (e.SqliteErrorCode & 0xFF) switch
    {
        SQLITE_FULL or SQLITE_READONLY or SQLITE_BUSY or SQLITE_LOCKED or SQLITE_PERM or SQLITE_AUTH
            or SQLITE_IOERR or SQLITE_CANTOPEN or SQLITE_PROTOCOL => new SaveWriteException(Reason(e), e),
        _ => null,
    };
}
