/// <summary>While enabled, has the <see cref="OffScreenIndicator"/> mark its place on the screen.</summary>
public sealed class Target : Component
{
    /// <summary>The box that marks it while it is in view.</summary>
    [Designer]
    internal OffScreenIndicator.BoxIndicatorType boxIndicatorType =
        OffScreenIndicator.BoxIndicatorType.BOX_BODY;

    /// <summary>The colour of its marks.</summary>
    [Designer] internal Colour targetColor = Colour.Red;

    /// <summary>Whether it has a box while in view, an arrow while out of it, and its distance beside either.</summary>
    [Designer] internal bool needBoxIndicator = true, needArrowIndicator = true, needDistanceText = true;

    /// <summary>Metres from its middle to the edge of what it marks, which its box frames.</summary>
    [Designer] internal float span = 0.3f;

    /// <summary>The mark that it holds now.</summary>
    public Indicator? indicator { get => field.OrNone(); set; }

    public float GetDistanceFromCamera(Vector3 cameraPosition) => Vector3.Distance(cameraPosition, transform.position);

    protected override void OnEnable() => OffScreenIndicator.Report(this, active: true);

    protected override void OnDisable() => OffScreenIndicator.Report(this, active: false);
}
