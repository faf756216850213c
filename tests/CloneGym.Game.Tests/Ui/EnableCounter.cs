using CloneGym.Engine.Core;

namespace CloneGym.Game.Tests.Ui;

/// <summary>Counts how often its object was shown, to see what a component restarts.</summary>
public sealed class EnableCounter : Behaviour
{
    public int enables;

    protected override void OnEnable() => enables++;
}
