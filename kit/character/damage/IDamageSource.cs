namespace VeskFPS;

/// <summary>Whatever deals damage: a weapon, a fall, a hazard, an animal.</summary>
public interface IDamageSource
{
    DamageFilter outDamageFilter { get; set; }

    /// <summary>Who dealt it; none for the world's hazards.</summary>
    IController? controller { get; }

    /// <summary>Where it came from, for showing the direction of a hit.</summary>
    Transform? damageSourceTransform { get; }

    string description { get; }
}
