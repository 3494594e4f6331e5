using System.Runtime.CompilerServices;

namespace Frytide.Game.Net.Link;

/// <summary>The match that a networked object belongs to, kept beside it so that any object can carry one.</summary>
public static class LinkExtensions
{
    /// <summary>An entry goes when its object goes.</summary>
    private static readonly ConditionalWeakTable<Replica, IntObject> IdentityMatchId = [];

    /// <summary>0 for an object in no match; an object seen for the first time is given 0.</summary>
    public static int GetMatchId(this Replica identity) => IdentityMatchId.GetValue(identity, _ => new IntObject()).Value;

    public static void SetMatchId(this Replica identity, int matchId) => IdentityMatchId.GetValue(identity, _ => new IntObject()).Value = matchId;

    /// <summary>A number in a box.</summary>
    public sealed class IntObject
    {
        public int Value;
    }
}
