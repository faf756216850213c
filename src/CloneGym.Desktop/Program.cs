using CloneGym.Desktop.Host;
using CloneGym.Desktop.Session;
using CloneGym.Engine.Content;
using CloneGym.Engine.Persistence;

HostOptions options;
try
{
    options = HostOptions.Parse(args);
}
catch (FormatException error)
{
    return Fail(ExitCodes.BadStart, error.Message);
}

if (options.ExportSave is not null || options.ImportSave is not null)
{
    return SaveCommands.Run(options, line => Console.WriteLine(line), line => Console.Error.WriteLine($"clonegym: {line}"));
}

if (options.Help)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}

if (!DisplayCheck.Available(Environment.GetEnvironmentVariable))
{
    Console.Error.WriteLine(DisplayCheck.Missing);
    return 2;
}

using var log = new HostLog(options.Verbose);
GameSession session;
try
{
    session = GameSession.Open(options.DataDir, options.Seed, options.Scene, log.Write, options.Fullscreen);
}
catch (SaveInUseException error)
{
    return Fail(ExitCodes.InUse, error.Message);
}
catch (Exception error) when (error is DataFolderException or ArgumentException)
{
    return Fail(ExitCodes.BadStart, error.Message);
}
catch (ContentException error)
{
    return Fail(ExitCodes.BrokenTable, error.Message);
}

log.Attach(session.Folder);
using (session)
using (new ShutdownSignals(signal => session.CloseSoon(signal.ToString())))
{
    if (!GameWindow.Open(options))
    {
        Console.Error.WriteLine(DisplayCheck.Missing);
        return 2;
    }

    int code;
    using (var window = new GameWindow(options, session))
    {
        code = window.Run();
    }

    // GPU resources are freed while the window still exists; the save is committed on the way out.
    session.Dispose();
    Raylib_cs.Raylib.CloseWindow();
    return code;
}

static int Fail(int code, string message)
{
    Console.Error.WriteLine($"clonegym: {message}");
    return code;
}
