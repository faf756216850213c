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

GameSession session;
try
{
    session = GameSession.Open(options.DataDir, options.Seed, options.Scene, line => Console.Error.WriteLine(line));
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

using (session)
using (new ShutdownSignals(signal => session.CloseSoon(signal.ToString())))
{
    GameWindow.Open(options);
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
