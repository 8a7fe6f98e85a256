/// <summary>Keeps the object pointed at a target.</summary>
public class LookAt : Component
{
    /// <summary>What it points at.</summary>
    [Designer] internal Transform? target;

    protected override void OnFrame()
    {
        if (target.Exists())
            transform.LookAt(target.position);
    }
}
