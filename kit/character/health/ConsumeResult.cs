namespace VeskFPS;

/// <summary>What becomes of a pickup that has been used up.</summary>
public enum ConsumeResult
{
    Destroy,
    Disable,
    Respawn,
}
