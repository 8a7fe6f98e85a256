/// <summary>
/// Tells the player, once each time that it begins, that progress cannot be saved, and why. The store itself keeps
/// trying, and tries once more at quit. It also tells, once, of a copy of the progress that could not be read as the
/// game started and was set aside, since the game then goes on from the other copy, which may be older, and of
/// progress that was damaged in every copy, since the game then begins afresh. It goes with the overlay that outlives
/// every scene; a later scene's stays idle.
/// </summary>
public sealed class SavingNotice : Component
{
    /// <summary>Unscaled, so that a paused hunt does not keep it on screen.</summary>
    private const float k_ShownSeconds = 10f;

    /// <summary>What is shown and hidden.</summary>
    [Designer] internal SceneObject notice = null!;

    /// <summary>The message.</summary>
    [Designer] internal UiText messageText = null!;

    private static SavingNotice? s_InUse;

    private bool m_HasTold;
    private bool m_HasToldOfUnreadable;
    private bool m_HasToldOfDamaged;
    private float m_SecondsLeft;

    /// <summary>The message for a failure, in the words of the game's other notices.</summary>
    public static string MessageFor(StoreFailure failure)
    {
        string reason = failure.fault switch
        {
            FileFault.DiskFull => "THE DISK IS FULL",
            FileFault.NotAllowed => "THE GAME MAY NOT CHANGE ITS FILE",
            FileFault.InTheWay => "A FOLDER STANDS WHERE ITS FILE SHOULD BE",
            _ => "THE DISK WILL NOT TAKE IT",
        };
        string what = failure.isKeptOnce
            ? "ONLY ONE OF THE TWO COPIES OF YOUR PROGRESS IS BEING SAVED"
            : "YOUR PROGRESS IS NOT BEING SAVED";
        return $"{what}: {reason}. THE GAME KEEPS TRYING.";
    }

    /// <summary>The message for a copy set aside. Its name is given as it stands, for the player to find it.</summary>
    public static string MessageFor(UnreadableCopy copy)
    {
        string reason =
            copy.fault is FileFault.NotAllowed ? "THE GAME MAY NOT READ ITS FILE" : "THE DISK WILL NOT GIVE IT";
        return $"ONE COPY OF YOUR PROGRESS CANNOT BE READ: {reason}. IT IS KEPT AS {copy.setAsideAs}, "
            + "AND THE GAME GOES ON FROM THE OTHER COPY, WHICH MAY BE OLDER.";
    }

    /// <summary>The message for progress damaged in every copy. The names are given as they stand.</summary>
    public static string MessageFor(DamagedProgress damaged)
    {
        string kept = damaged.setAsideAs switch
        {
            [] => ",",
            [var one] => $". IT IS KEPT AS {one},",
            var all => $". ITS COPIES ARE KEPT AS {string.Join(" AND ", all)},",
        };
        return $"YOUR PROGRESS CANNOT BE READ: IT IS DAMAGED{kept} AND THE GAME BEGINS AFRESH.";
    }

    protected override void OnCreate()
    {
        if (!s_InUse.Exists())
            s_InUse = this;
    }

    protected override void OnFrame()
    {
        if (s_InUse != this)
            return;

        if (!m_HasToldOfUnreadable && KeyValueStore.unreadableCopy is { } copy)
        {
            m_HasToldOfUnreadable = true;
            Show(MessageFor(copy));
        }

        if (!m_HasToldOfDamaged && KeyValueStore.damagedProgress is { } damaged)
        {
            m_HasToldOfDamaged = true;
            Show(MessageFor(damaged));
        }

        if (KeyValueStore.failure is not { } failure)
        {
            m_HasTold = false;
        }
        else if (!m_HasTold)
        {
            m_HasTold = true;
            Show(MessageFor(failure));
        }

        if (notice.active && (m_SecondsLeft -= Clock.unscaledFrameTime) <= 0f)
            notice.active = false;
    }

    private void Show(string message)
    {
        messageText.text = message;
        m_SecondsLeft = k_ShownSeconds;
        notice.active = true;
    }
}
