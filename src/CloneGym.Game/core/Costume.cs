using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>A costume: which trouser, hair and beard piece it wears, by index.</summary>
[EveryFieldRequired]
public sealed class Costume
{
    public int id;
    public int trouser;
    public int hair;
    public int beard;
}
