/// <summary>Offers a spawner the children of its first child as spawn points.</summary>
public sealed class AnimalPositionHandler : Component
{
    private Transform? positionRoot;

    /// <summary>The one created last, which destroys the one before.</summary>
    public static AnimalPositionHandler? instance { get => field.OrNone(); private set; }

    public Transform? GetPositionRoot() => positionRoot;

    protected override void OnCreate()
    {
        instance?.Destroy();
        instance = this;
        positionRoot = transform.children is [var first, ..] ? first : null;
    }

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy() => instance = instance == this ? null : instance;
}
