/// <summary>Turns an object at a steady rate.</summary>
public abstract class Spinner : Component
{
    /// <summary>Degrees a second about each axis.</summary>
    [Designer] internal Vector3 rotation;

    protected Vector3 angle { get; set; }

    protected void Spin(float seconds, bool inParent)
    {
        angle += rotation * seconds;
        if (inParent)
            transform.localEulerAngles = angle;
        else
            transform.eulerAngles = angle;
    }
}
