using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;

namespace Highseat.Content;

/// <summary>Both kinds of ladder, and the jump that leaves either.</summary>
internal static class LadderMoves
{
    /// <summary>
    /// Ladders that are used have a parameter of their own, by which the graph tells the two kinds apart.
    /// </summary>
    public const string k_UsedLadder = "usedLadder";

    public static void AddTo(Athlete athlete)
    {
        var graph = athlete.graph;
        var kickOff = graph.root.Add("Kick Off", new ImpulseState
        {
            m_Impulse = graph.Vector("kickOff", new Vector3(0f, 3f, -3f)),
            m_ImpulseMode = ImpulseState.ImpulseMode.ReplaceVelocity,
        });
        kickOff.LeadsTo(athlete.free, If.Completed);

        Add("Contact Ladder", new ContactLadderState { m_GroundSpeed = 3f }, graph.Transform("ladder"));
        Add("Used Ladder", new InteractiveLadderState { m_DismountDelay = 0.4f }, graph.Transform(k_UsedLadder));

        void Add(string name, LadderState climb, TransformParameter ladder)
        {
            (climb.m_TransformParameter, climb.m_ClimbSpeed) = (ladder, 2.4f);
            graph.root.Add(name, climb, Athlete.BothHands).Runs(
                OnFoot.Height(1f),
                new BlockTriggerParameterBehaviour { m_Parameter = athlete.ability },
                new LadderAudioBehaviour { m_AudioData = Surfaces.StepSounds, m_LadderTransform = ladder });
            kickOff.Runs(new ModifyTransformParameterBehaviour { m_Parameter = ladder });

            athlete.free.LeadsTo(climb, If.Holds(ladder));

            // It counts as completed before it is entered too, when the search would pass straight through it.
            climb.LeadsTo(athlete.free, If.After(0.001f), If.Completed);
            climb.LeadsTo(kickOff, athlete.jumps);
        }
    }
}
