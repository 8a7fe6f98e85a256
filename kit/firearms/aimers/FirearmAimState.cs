/*
 * Names the stages of an aim; an instant aimer uses only HipFire and Aiming.
 */
namespace VeskFPS.ModularFirearms;

public enum FirearmAimState
{
    HipFire,
    EnteringAim,
    Aiming,
    ExitingAim,
}
