namespace VeskFPS.ModularFirearms;

/// <summary>Leaves aiming to the weapon's animation: it neither zooms nor changes the crosshair.</summary>
public class AnimOnlyAimer : BaseTimedAimer
{
    public override float fovMultiplier
    {
        get => 1f;
        set { }
    }
}
