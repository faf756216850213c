namespace CloneGym.Engine.Persistence;

/// <summary>
/// A save ready for play. <see cref="Notice"/> is set, as one line for the log and the screen,
/// when the old save was damaged (<see cref="Reason"/> says why) and moved aside to
/// <see cref="MovedTo"/>; <see cref="RestoredFrom"/> is the backup put in its place, if any.
/// </summary>
public sealed record OpenedSave(
    SqliteKeyValueStore Store,
    string? Notice = null,
    string? MovedTo = null,
    string? Reason = null,
    string? RestoredFrom = null);
