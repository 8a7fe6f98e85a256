namespace VeskFPS;

/// <summary>A set of teams. Where a team is given by its number, team n is bit n - 1.</summary>
[Flags]
public enum DamageTeamFilter : byte
{
    None = 0,
    Team1 = 1,
    Team2 = 2,
    Team3 = 4,
    Team4 = 8,
    Team5 = 16,
    Team6 = 32,
    Team7 = 64,
    Team8 = 128,
    All = 255,
}
