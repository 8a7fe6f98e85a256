using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Blocks a parameter: by default for as long as its owner is active.</summary>
public abstract class BlockParameterBehaviour<T> : MotionGraphBehaviour where T : MotionGraphParameter, IBlockable
{
    /// <summary>The parameter to block.</summary>
    [Designer] internal T? m_Parameter;

    /// <summary>What it does on entry.</summary>
    [Designer] internal BlockValue m_OnEnter = BlockValue.Block;

    /// <summary>What it does on exit.</summary>
    [Designer] internal BlockValue m_OnExit = BlockValue.Unblock;

    public enum BlockValue
    {
        Block,
        Unblock,
        Nothing,
    }

    public override void OnEnter() => Apply(m_OnEnter);

    public override void OnExit() => Apply(m_OnExit);

    private void Apply(BlockValue action)
    {
        if (action == BlockValue.Block)
            m_Parameter?.AddBlocker();
        else if (action == BlockValue.Unblock)
            m_Parameter?.RemoveBlocker();
    }
}
