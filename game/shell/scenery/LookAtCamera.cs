/// <summary>Points the object at a camera.</summary>
public sealed class LookAtCamera : Component
{
    /// <summary>The camera; the main one when not set.</summary>
    [Designer] internal Camera? lookAtCamera;

    /// <summary>Turns once, at the start, instead of every frame.</summary>
    [Designer] internal bool lookOnlyOnAwake;

    public void LookCam()
    {
        lookAtCamera = lookAtCamera.OrNone() ?? Camera.main;
        if (lookAtCamera.Exists())
            transform.LookAt(lookAtCamera.transform.position);
    }

    protected override void OnStart() => LookCam();

    protected override void OnFrame()
    {
        if (!lookOnlyOnAwake)
            LookCam();
    }
}
