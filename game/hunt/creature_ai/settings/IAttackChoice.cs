namespace ZelvikAI;

/// <summary>An entry of one of the lists from which a creature picks its next attack.</summary>
public interface IAttackChoice
{
    /// <summary>Its weight against the other entries.</summary>
    int odds { get; }
}
