/// <summary>An overlay is shown while the stored tutorial level is below its own.</summary>
public enum TutorialLevel
{
    Level1 = 1,
    Level2,
    Level3,
}
