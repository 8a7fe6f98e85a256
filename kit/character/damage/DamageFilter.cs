/*
 * Packs a set of damage kinds and a set of teams into one 16-bit value, so that whether a hit
 * counts comes down to bitwise ANDs. The constructors and factories build the value, the getters
 * split it, and the mutators rebuild it from one old half and one new. DamageHandlerBase calls
 * CollidesWith on the source's filter, with its own as the argument, before it deals a hit. Teams
 * given by number go through TeamBit, which turns them into bits.
 */
namespace VeskFPS;

/// <summary>
/// Damage types in the low byte and teams in the high byte: what a source deals, or what a handler accepts.
/// </summary>
public struct DamageFilter(ushort value) : IEquatable<DamageFilter>
{
    public static readonly DamageFilter AllDamageAllTeams = 0xFFFF;
    /// <summary>
    /// Read the digits as teams, then types: 0xFF01 is every team with only the Default type.
    /// </summary>
    public static readonly DamageFilter DefaultAllTeams = 0xFF01;

    /// <summary>
    /// Team n sets bit n - 1 of the high byte, so team 3 is 0x04; the low byte 0xFF holds every
    /// type.
    /// </summary>
    public static readonly DamageFilter AllTeam1 = 0x01FF;
    public static readonly DamageFilter AllTeam2 = 0x02FF;
    public static readonly DamageFilter AllTeam3 = 0x04FF;
    public static readonly DamageFilter AllTeam4 = 0x08FF;
    public static readonly DamageFilter AllTeam5 = 0x10FF;
    public static readonly DamageFilter AllTeam6 = 0x20FF;
    public static readonly DamageFilter AllTeam7 = 0x40FF;
    public static readonly DamageFilter AllTeam8 = 0x80FF;

    /// <summary>
    /// The high byte is the complement of the team's bit: for team 1, 0xFF less 0x01 is 0xFE.
    /// </summary>
    public static readonly DamageFilter AllNotTeam1 = 0xFEFF;
    public static readonly DamageFilter AllNotTeam2 = 0xFDFF;
    public static readonly DamageFilter AllNotTeam3 = 0xFBFF;
    public static readonly DamageFilter AllNotTeam4 = 0xF7FF;
    public static readonly DamageFilter AllNotTeam5 = 0xEFFF;
    public static readonly DamageFilter AllNotTeam6 = 0xDFFF;
    public static readonly DamageFilter AllNotTeam7 = 0xBFFF;
    public static readonly DamageFilter AllNotTeam8 = 0x7FFF;

    public static readonly DamageFilter DefaultTeam1 = 0x0101;
    public static readonly DamageFilter DefaultTeam2 = 0x0201;
    public static readonly DamageFilter DefaultTeam3 = 0x0401;
    public static readonly DamageFilter DefaultTeam4 = 0x0801;
    public static readonly DamageFilter DefaultTeam5 = 0x1001;
    public static readonly DamageFilter DefaultTeam6 = 0x2001;
    public static readonly DamageFilter DefaultTeam7 = 0x4001;
    public static readonly DamageFilter DefaultTeam8 = 0x8001;

    public static readonly DamageFilter DefaultNotTeam1 = 0xFE01;
    public static readonly DamageFilter DefaultNotTeam2 = 0xFD01;
    public static readonly DamageFilter DefaultNotTeam3 = 0xFB01;
    public static readonly DamageFilter DefaultNotTeam4 = 0xF701;
    public static readonly DamageFilter DefaultNotTeam5 = 0xEF01;
    public static readonly DamageFilter DefaultNotTeam6 = 0xDF01;
    public static readonly DamageFilter DefaultNotTeam7 = 0xBF01;
    public static readonly DamageFilter DefaultNotTeam8 = 0x7F01;

    private const int k_TeamShift = 8;
    private const int k_TeamCount = 8;

    /// <summary>
    /// The mutators change this in place, so calling one on a filter read from a property alters
    /// only a temporary copy. Assign a whole filter to the property instead, as DamageZone does in
    /// OnCreate.
    /// </summary>
    [Designer] private ushort m_Value = value;

    public DamageFilter(DamageType type, DamageTeamFilter teams) : this(type, (byte)teams)
    {
    }

    /// <param name="type">The damage types.</param>
    /// <param name="teamFilter">One bit for each team, not a team's number.</param>
    public DamageFilter(DamageType type, byte teamFilter) : this((ushort)(teamFilter << k_TeamShift | (byte)type))
    {
    }

    public readonly ushort value => m_Value;

    public static implicit operator DamageFilter(ushort value) => new(value);

    public static implicit operator ushort(DamageFilter filter) => filter.m_Value;

    public static bool operator ==(DamageFilter one, DamageFilter other) => one.Equals(other);

    public static bool operator !=(DamageFilter one, DamageFilter other) => !one.Equals(other);

    /// <summary>The type for one team, 1..8, or with 0 for all of them.</summary>
    public static DamageFilter FromTypeAndTeam(DamageType type, byte team) =>
        new(type, team == 0 ? DamageTeamFilter.All : TeamBit(team));

    /// <summary>The type for every team but one, 1..8, or with 0 for all of them.</summary>
    public static DamageFilter FromTypeAndExcludedTeam(DamageType type, byte team) =>
        new(type, team == 0 ? DamageTeamFilter.All : ~TeamBit(team));

    /// <summary>
    /// The cast to byte drops the teams: 0x0401 gives 0x01, Default.
    /// </summary>
    public readonly DamageType GetDamageType() => (DamageType)(byte)m_Value;

    /// <summary>
    /// The value is unsigned, so the shift brings in zeros: 0x0401 gives 4, Team3.
    /// </summary>
    public readonly DamageTeamFilter GetTeamFilter() => (DamageTeamFilter)(m_Value >> k_TeamShift);

    public void SetDamageType(DamageType type) => this = new DamageFilter(type, GetTeamFilter());

    public void SetTeamFilter(DamageTeamFilter filter) => this = new DamageFilter(GetDamageType(), filter);

    /// <summary>
    /// Needs an exact match: a filter with Default and Fall fails this for Default, but passes
    /// HasDamageType.
    /// </summary>
    public readonly bool IsDamageType(DamageType dt) => GetDamageType() == dt;

    public readonly bool HasDamageType(DamageType dt) => (GetDamageType() & dt) != 0;

    public readonly bool IsTeam(DamageTeamFilter team) => GetTeamFilter() == team;

    /// <summary>
    /// One shared team is enough; with None on either side it is false.
    /// </summary>
    public readonly bool HasTeam(DamageTeamFilter team) => (GetTeamFilter() & team) != 0;

    /// <summary>
    /// Adding team 3 to 0x0101 gives 0x0501. A number above 8 adds nothing, since TeamBit logs it
    /// and returns None.
    /// </summary>
    public void AddTeam(byte team)
    {
        // Zero must stop here, because TeamBit checks only the upper bound and would shift by -1.
        if (team == 0)
            Log.Error("Attempting to add team 0 (must be 1-8)");
        else
            SetTeamFilter(GetTeamFilter() | TeamBit(team));
    }

    public void RemoveTeam(byte team)
    {
        if (team == 0)
            Log.Error("Attempting to remove team 0 (must be 1-8)");
        else
            SetTeamFilter(GetTeamFilter() & ~TeamBit(team));
    }

    /// <summary>Whether the two share a damage type and, unless friendly fire is on, a team.</summary>
    public readonly bool CollidesWith(DamageFilter other, bool friendlyFire) =>
        HasDamageType(other.GetDamageType()) && (friendlyFire || HasTeam(other.GetTeamFilter()));

    public readonly bool Equals(DamageFilter other) => m_Value == other.m_Value;

    /// <summary>
    /// A boxed ushort with the same bits also counts as equal, and has the same hash code.
    /// </summary>
    public override readonly bool Equals(object? obj) =>
        obj is DamageFilter filter ? Equals(filter) : obj is ushort raw && raw == m_Value;

    public override readonly int GetHashCode() => m_Value.GetHashCode();

    private static DamageTeamFilter TeamBit(byte team)
    {
        if (team <= k_TeamCount)
            return (DamageTeamFilter)(1 << (team - 1));

        Log.Error("DamageFilter cannot use a team value greater than 8");
        // FromTypeAndExcludedTeam complements this to All, so a number above 8 excludes nobody.
        return DamageTeamFilter.None;
    }
}
