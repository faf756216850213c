using CloneGym.Desktop.Demo;
using CloneGym.Desktop.Host;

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

return DemoHost.Run(options);
