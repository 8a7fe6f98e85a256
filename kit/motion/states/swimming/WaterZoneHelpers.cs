namespace VeskFPS.CharacterMotion;

/// <summary>Locates a character's capsule against a water surface, whichever way up the character is.</summary>
public static class WaterZoneHelpers
{
    public static Vector3 GetHighestSphereCenter(IMotionController controller) =>
        GetSphereCentre(controller, atHead: controller.characterController.up.Y >= 0f);

    public static Vector3 GetLowestSphereCenter(IMotionController controller) =>
        GetSphereCentre(controller, atHead: controller.characterController.up.Y < 0f);

    public static float GetHighestPoint(IMotionController controller) =>
        GetHighestSphereCenter(controller).Y + controller.characterController.radius;

    public static float GetLowestPoint(IMotionController controller) =>
        GetLowestSphereCenter(controller).Y - controller.characterController.radius;

    /// <summary>Metres that the top of the capsule is above the surface; negative under it.</summary>
    public static float CompareHighestToSurface(IMotionController controller, IWaterZone waterZone) =>
        GetHighestPoint(controller) - waterZone.SurfaceInfoAtPosition(GetHighestSphereCenter(controller)).height;

    /// <summary>Metres that the bottom of the capsule is above the surface; negative under it.</summary>
    public static float CompareLowestToSurface(IMotionController controller, IWaterZone waterZone) =>
        GetLowestPoint(controller) - waterZone.SurfaceInfoAtPosition(GetLowestSphereCenter(controller)).height;

    private static Vector3 GetSphereCentre(IMotionController controller, bool atHead)
    {
        var character = controller.characterController;
        float along = atHead ? character.height - character.radius : character.radius;
        return controller.localTransform.position + character.up * along;
    }
}
