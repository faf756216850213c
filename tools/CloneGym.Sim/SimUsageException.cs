namespace CloneGym.Sim;

/// <summary>A command line or an output folder the simulator cannot work with; its message is the one line shown.</summary>
public sealed class SimUsageException(string message) : Exception(message);
