using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

/// <summary>The place where the player enters a scene, with the game mode that puts them there.</summary>
public static class PlayerStart
{
    public static FpsSoloPlayerController Controller => Baked.Once("player/controller", () =>
        SaveAware.Template(Template.Create("Player Controller").Add<FpsSoloPlayerController>()));

    /// <summary>
    /// A start whose character the hunt names, and whose death fails the hunt. It begins when it is active.
    /// </summary>
    /// <param name="parent">What it is placed under.</param>
    /// <param name="feet">Where the player stands, in the parent's space.</param>
    /// <param name="yaw">The way they face, which is also the middle of the range that they can turn through.</param>
    public static FpsSoloGameMinimal Add(SceneObject parent, Vector3 feet, float yaw = 0f)
    {
        var start = parent.Place("Player Start", feet, yaw);

        // It is the only one, so a rail or a slope that reaches its volume must not keep the player out of the game.
        start.AddChild("Spawn Point").Add<SpawnPoint>(point => point.m_OverlapTest = SpawnPoint.OverlapTest.None);

        // The same view as the character's, so that nothing jumps when that takes over.
        var placeholder = start.Place("Placeholder Camera", Vector3.Up * PlayerBuilder.k_EyeHeight);
        placeholder.tag = Camera.k_MainTag;
        placeholder.Add<Camera>(camera => camera.fieldOfView = FirstPersonCamera.k_DefaultFov);
        placeholder.Add<SoundListener>();

        return start.Add<FpsSoloGameMinimal>(
            mode => (mode.m_PlayerTemplate, mode.m_DeathSequenceDuration) = (Controller, 2f));
    }

    /// <summary>The start of a scene without a hunt, which begins again after the character's death.</summary>
    public static FpsSoloGameMinimal Add(SceneObject parent, Vector3 feet, FpsSoloCharacter character, float yaw = 0f)
    {
        var mode = Add(parent, feet, yaw);
        mode.m_CharacterTemplate = character;
        mode.m_DeathAction = FpsSoloGameMinimal.DeathAction.ReloadScene;
        AddSparePoints(mode.sceneObject);
        TouchControls.AddTo(parent);
        return mode;
    }

    /// <summary>Among loose things the start can be blocked, and the player then appears beside it.</summary>
    private static void AddSparePoints(SceneObject start)
    {
        foreach (float x in (float[])[-2f, 2f])
            start.Place("Spare Spawn Point", Vector3.Right * x).Add<SpawnPoint>();

        var points = start.GetAllInChildren<SpawnPoint>();
        foreach (var point in points)
            (point.m_RegisterOnAwake, point.m_OverlapTest) = (false, SpawnPoint.OverlapTest.Box);

        start.Add<OrderedSpawnPointGroup>(group => group.m_SpawnPoints = [.. points]);
        start.Add<SpawnManager>(manager => manager.m_SpawnMode = SpawnManager.SpawnMode.FirstValid);
    }
}
