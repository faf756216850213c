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
    Console.Error.WriteLine($"clonegym: {error.Message}");
    return 2;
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
catch (DataFolderException error)
{
    Console.Error.WriteLine($"clonegym: {error.Message}");
    return 2;
}
catch (ArgumentException error)
{
    Console.Error.WriteLine($"clonegym: {error.Message}");
    return 2;
}
catch (ContentException error)
{
    Console.Error.WriteLine($"clonegym: {error.Message}");
    return 3;
}

log.Attach(session.Folder);
using (session)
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
