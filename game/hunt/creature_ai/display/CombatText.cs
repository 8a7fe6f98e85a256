namespace ZelvikAI;

/// <summary>Turns a text that hangs over a creature to the camera, and keeps it readable from afar.</summary>
public sealed class CombatText : CreatureComponent
{
    // Metres between which it grows with the distance.
    private const float k_Near = 15f, k_Far = 40f;

    private Vector3 GlobalScale;

    protected override void OnStart() => GlobalScale = Vector3.Max(transform.localScale, new Vector3(1e-4f));

    protected override void OnLateFrame()
    {
        if (Viewer.Tagged(ai.CameraTag) is not { } camera)
            return;

        transform.rotation = camera.rotation;
        if (Vector3.Distance(camera.position, transform.position) is >= k_Near and <= k_Far and var distance)
            transform.localScale = new Vector3(distance * Viewer.k_ScalePerMetre) / GlobalScale;
    }
}
