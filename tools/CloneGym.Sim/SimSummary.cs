using CloneGym.Game.Core;

namespace CloneGym.Sim;

/// <summary>What a finished run reports besides its samples.</summary>
public sealed record SimSummary(
    int Seed,
    double Hours,
    bool Careless,
    IReadOnlyList<Milestone> Milestones,
    Stall Stall,
    Stall StallInFirstHour,
    (int Power, int Attack, int Hp)? AtFightOpen = null,
    TournamentData? FirstOpponent = null);
