using CloneGym.Desktop.Host;
using CloneGym.Desktop.Session;
using CloneGym.Desktop.Ui;
using CloneGym.Engine.Content;
using CloneGym.Engine.Persistence;

var phases = new StartupPhases();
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

// The save, the tables and the first scene are made on another thread while this one opens the
// window and loads the font, the sounds and the renderer: neither needs the other, and each takes
// about a third of a second. The log only collects lines until the session is back.
var opening = Task.Run(() =>
{
    var opened = GameSession.Open(options.DataDir, options.Seed, options.Scene, log.Write, options.Fullscreen);
    phases.Mark("session");
    return opened;
});
var fontFile = Task.Run(FontLocator.Find);
WindowContent? content = null;
if (GameWindow.Open(options))
{
    phases.Mark("window");
    content = WindowContent.Load(options, fontFile.Result);
    phases.Mark("content");
}

GameSession session;
try
{
    session = opening.GetAwaiter().GetResult();
}
catch (Exception error) when (error is SaveInUseException or DataFolderException or ArgumentException or ContentException)
{
    if (content is not null)
    {
        content.Dispose();
        Raylib_cs.Raylib.CloseWindow();
    }

    return Fail(error switch
    {
        SaveInUseException => ExitCodes.InUse,
        ContentException => ExitCodes.BrokenTable,
        _ => ExitCodes.BadStart,
    }, error.Message);
}

log.Attach(session.Folder);
using (session)
using (new ShutdownSignals(signal => session.CloseSoon(signal.ToString())))
{
    if (content is null)
    {
        Console.Error.WriteLine(DisplayCheck.Missing);
        return 2;
    }

    GameWindow.Show();
    int code;
    using (var window = new GameWindow(options, session, content, phases))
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
