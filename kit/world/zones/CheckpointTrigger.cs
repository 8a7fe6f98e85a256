using VeskSaveGames;

namespace VeskFPS;

/// <summary>Moves the places where the player respawns forward, and saves the game.</summary>
public sealed class CheckpointTrigger : CharacterTriggerZone
{
    private static CheckpointTrigger? s_LastCheckpoint;

    /// <summary>Whether it works only once.</summary>
    [Designer] internal bool m_OneShot;

    /// <summary>Whether reaching it saves the game.</summary>
    [Designer] internal bool m_AutoSave = true;

    /// <summary>Its own spawn points, authored inactive.</summary>
    [Designer] internal SpawnPoint?[] m_SpawnPoints = [];

    /// <summary>Whether its spawn points replace all others.</summary>
    [Designer] internal bool m_DisableOldSpawns = true;

    private bool m_CheckpointActive = true;

    protected override void OnCharacterEntered(ICharacter character)
    {
        base.OnCharacterEntered(character);
        if (!m_CheckpointActive || s_LastCheckpoint == this)
            return;

        s_LastCheckpoint = this;
        if (m_SpawnPoints.Length > 0)
            MoveSpawns();
        if (m_AutoSave)
            SaveGameManager.AutoSave();
        m_CheckpointActive = !m_OneShot;
    }

    protected override void OnDestroy()
    {
        if (s_LastCheckpoint == this)
            s_LastCheckpoint = null;
    }

    private void MoveSpawns()
    {
        foreach (SpawnPoint old in m_DisableOldSpawns ? SpawnManager.spawnPoints.ToArray() : [])
        {
            old.sceneObject.active = false;

            // One that was registered while it was inactive does not leave by itself.
            old.Unregister();
        }

        foreach (SpawnPoint? point in m_SpawnPoints)
            point.OrNone()?.sceneObject.active = true;
    }
}
