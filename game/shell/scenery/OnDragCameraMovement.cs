/// <summary>Lets a drag on this interface object turn a camera, which drifts back when it is left alone.</summary>
public sealed class OnDragCameraMovement : Component, IPressListener, IDragListener
{
    // Shares of the remaining turn made in each frame.
    private const float k_Follow = 0.2f;
    private const float k_Drift = 0.1f;

    /// <summary>Degrees of yaw a second for each pixel dragged in a frame; the pitch moves half as fast.</summary>
    [Designer] internal float movementSpeed = 10f;

    /// <summary>The camera.</summary>
    [Designer] internal Transform cameraObjectTransform = null!;

    /// <summary>What it turns back to, keeping level.</summary>
    [Designer] internal Transform lookTowradsTransform = null!;

    /// <summary>Seconds without a drag before it does.</summary>
    [Designer] internal float noActivityWaitTime = 5f;

    /// <summary>The limits of the pitch, in degrees; positive looks down.</summary>
    [Designer] internal float verticleUpperRotationClamp = 30f, verticleLowerRotationClamp = -20f;

    private bool onDrag;
    private Vector2 input;
    private float waitTime;
    private float xDrag;
    private float yDrag;

    public static float ClampAngle(float angle, float min, float max)
    {
        if (MathF.Abs(angle) > 360f)
            angle -= 360f * Maths.Sign(angle);
        return Maths.Clamp(angle, min, max);
    }

    public void OnPress(UiPointer pointer)
    {
        Vector3 angles = cameraObjectTransform.eulerAngles;
        xDrag = Maths.DeltaAngle(0f, angles.X);
        yDrag = angles.Y;
        onDrag = true;
    }

    public void OnDrag(UiPointer pointer) => input = pointer.delta;

    public void OnRelease(UiPointer pointer)
    {
        onDrag = false;
        waitTime = 0f;
    }

    protected override void OnDisable() => onDrag = false;

    protected override void OnFrame()
    {
        if (onDrag)
            FollowDrag();
        else if (waitTime > noActivityWaitTime)
            DriftBack();
        else
            waitTime += Clock.frameTime;
    }

    private void FollowDrag()
    {
        // Used up, since a pointer that is held still reports nothing.
        Vector2 turn = input * movementSpeed * Clock.frameTime;
        input = Vector2.Zero;

        xDrag = ClampAngle(xDrag + turn.Y * 0.5f, verticleLowerRotationClamp, verticleUpperRotationClamp);
        yDrag += turn.X;
        cameraObjectTransform.rotation = Quaternion.LerpClamped(
            cameraObjectTransform.rotation, Quaternion.FromEuler(xDrag, yDrag, 0f), k_Follow);
    }

    private void DriftBack()
    {
        Vector3 level = (lookTowradsTransform.position - cameraObjectTransform.position) with { Y = 0f };
        cameraObjectTransform.rotation = Quaternion.SlerpClamped(
            cameraObjectTransform.rotation, Quaternion.LookAlong(level), k_Drift);
    }
}
