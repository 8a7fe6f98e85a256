namespace VeskFPS;

/// <summary>An effect that is applied, while it is enabled, to the handler on its own object.</summary>
public abstract class AdditiveEffect(bool bypassPosition = false, bool bypassRotation = false)
    : Component, IAdditiveTransform
{
    private const float k_StrengthResponse = 5f;

    public IAdditiveTransformHandler? transformHandler { get; private set; }

    public Vector3 position { get; set; }

    public Quaternion rotation { get; set; } = Quaternion.Identity;

    public bool bypassPositionMultiplier { get; set; } = bypassPosition;

    public bool bypassRotationMultiplier { get; set; } = bypassRotation;

    public abstract void UpdateTransform();

    /// <summary>One update's move of a strength towards its target, which it all but reaches in a second.</summary>
    public static float FadeStrength(float current, float target) =>
        Maths.Lerp(current, target, k_StrengthResponse * Clock.frameTime);

    protected override void OnCreate() => transformHandler = Get<IAdditiveTransformHandler>();

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();

    protected void Register() => transformHandler?.ApplyAdditiveEffect(this);

    protected void Unregister() => transformHandler?.RemoveAdditiveEffect(this);

    protected void Rest() => (position, rotation) = (Vector3.Zero, Quaternion.Identity);
}
