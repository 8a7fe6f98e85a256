/// <summary>Tells whoever made an instance from content that it is gone, so that the content can be released.</summary>
public sealed class NotifyOnDestroy : Component
{
    public event Action<ContentReference, NotifyOnDestroy>? Destroyed;

    /// <summary>What the instance was made from.</summary>
    public ContentReference AssetReference { get; set; }

    protected override void OnDestroy() => Destroyed?.Invoke(AssetReference, this);
}
