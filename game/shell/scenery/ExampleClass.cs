/// <summary>Scrolls the object's texture sideways.</summary>
public sealed class ExampleClass : Component
{
    /// <summary>Widths of the texture a second.</summary>
    [Designer] internal float scrollSpeed = 0.5f;

    private Visual rend = null!;

    protected override void OnStart() => rend = Get<Visual>()!;

    protected override void OnFrame() => rend.GetOverrides().Set("_OffsetU", Clock.time * scrollSpeed);
}
