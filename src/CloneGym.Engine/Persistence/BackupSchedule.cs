namespace CloneGym.Engine.Persistence;

/// <summary>
/// Runs a backup every <paramref name="intervalSeconds"/> of play, as <paramref name="playSeconds"/>
/// counts it. A backup that fails is logged by its owner and simply tried at the next interval.
/// </summary>
public sealed class BackupSchedule(Func<double> playSeconds, double intervalSeconds, Action backUp)
{
    private double _next = playSeconds() + intervalSeconds;

    public void Poll()
    {
        var now = playSeconds();
        if (now < _next)
        {
            return;
        }

        _next = now + intervalSeconds;
        backUp();
    }
}
