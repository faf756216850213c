using CloneGym.Desktop.Demo;
using CloneGym.Desktop.Host;
using CloneGym.Desktop.Session;
using CloneGym.Engine.Content;
using CloneGym.Engine.Persistence;

var demo = args.Contains("--demo");
HostOptions options;
try
{
    options = HostOptions.Parse(args.Where(a => a != "--demo").ToArray());
}
catch (FormatException error)
{
    Console.Error.WriteLine($"clonegym: {error.Message}");
    return 2;
}

if (demo)
{
    return DemoHost.Run(options);
}

GameSession session;
try
{
    session = GameSession.Open(options.DataDir, options.Seed, line => Console.Error.WriteLine(line));
}
catch (DataFolderException error)
{
    Console.Error.WriteLine($"clonegym: {error.Message}");
    return 2;
}
catch (ContentException error)
{
    Console.Error.WriteLine($"clonegym: {error.Message}");
    return 3;
}

using (session)
{
    GameWindow.Open(options);
    using var window = new GameWindow(options, session);
    var code = window.Run();
    session.Dispose();
    Raylib_cs.Raylib.CloseWindow();
    return code;
}
